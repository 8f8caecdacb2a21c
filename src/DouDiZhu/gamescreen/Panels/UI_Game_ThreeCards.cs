/*
 * Runs the three landlord cards from face down to their place in the small row. SetThreeCards
 * stores a deal and ShowThreeCard lays it out; the player may then peek, which flips the cards
 * early. ShowBigThreeCardEffect ends the sequence: it flips the cards if they were not peeked at,
 * calls the rotate action, flies them to the small slots and calls the finish action. The counter
 * finishNum serves both the flips and the landings, so it is set back to zero between the two
 * phases.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>
/// The three landlord cards: big and face down in the middle while the human bids (with a peek by rewarded video),
/// turned up one after another at the end of the bidding and flown to the small row at the top. The stagger runs on
/// the tweens, not on the panel's tasks: leaving the table hides the panel, and the match flow waits for the reveal.
/// </summary>
public sealed class UI_Game_ThreeCards : UIBase
{
    public const float BigScale = 0.55f;
    public const float BigStep = 120f;
    public const float FlipHalfTurn = 0.2f;
    public const float Stagger = 0.2f;
    public const float Flight = 0.3f;
    public const float SmallScale = 0.2f;

    private SceneObject? threeBigCardRoot;
    private SceneObject[] threeBigPokers = [];
    private SceneObject[] threeSmallPokers = [];
    private SceneObject? threeSmallCardRoot;
    private SceneObject? btn_Free;
    private List<int> mPokerList = [];
    private bool isUseFreeThreeCards;
    private int finishNum;

    public bool IsBigRowShown => threeBigCardRoot!.ActiveSelf;

    public bool IsSmallRowShown => threeSmallCardRoot!.ActiveSelf;

    public bool IsPeekShown => btn_Free!.ActiveSelf;

    public bool HasPeeked => isUseFreeThreeCards;

    protected override void Awake()
    {
        threeBigCardRoot = FindChild("ExtraPokerRoot/LandlordPokers");
        threeBigPokers = [.. new[] { "Poker1", "Poker2", "Poker3" }.Select(n => threeBigCardRoot!.Find(n)!)];
        threeSmallCardRoot = FindChild("ThreeCard");
        threeSmallPokers = [.. new[] { "card1", "card2", "card3" }.Select(n => threeSmallCardRoot!.Find(n)!)];
        btn_Free = FindChild("ExtraPokerRoot/Free");
    }

    protected override void Start() => AddListenerOnClick(btn_Free!, _ => OnBtnFreeClick());

    public void ShowThreeCardsNormal() => SetRectPosition(threeSmallCardRoot!, Vector2.Zero);

    public void ShowThreeCardsLz() => SetRectPosition(threeSmallCardRoot!, new Vector2(-50f, 0f));

    public void InitObjects()
    {
        SetActive(threeSmallCardRoot, false);
        SetActive(threeBigCardRoot, false);
        SetActive(btn_Free, false);
    }

    /// <summary>
    /// Starts a new deal: the peek flag is cleared here, so a peek in the previous deal does not
    /// skip this deal's flips. The list is kept by reference and is read again by Peek and by the
    /// flight after a peek.
    /// </summary>
    public void SetThreeCards(List<int> pokerList)
    {
        mPokerList = pokerList;
        isUseFreeThreeCards = false;
    }

    public void ShowThreeCard()
    {
        SetActive(btn_Free, DataCfg.IsEnableCheckCards);
        SetActive(threeBigCardRoot, true);
        for (var i = 0; i < threeBigPokers.Length; i++)
        {
            Flipper(i).ShowBack();
            PlaceBig(i);
        }
    }

    public void CloseThreeCard()
    {
        // After a peek the cards stay on the table until the reveal flies them away.
        if (isUseFreeThreeCards)
        {
            return;
        }
        SetActive(btn_Free, false);
        SetActive(threeBigCardRoot, false);
    }

    public void CloseBtnFree() => SetActive(btn_Free, false);

    /// <summary>
    /// Kills the tweens on the big row itself, the target on which FlipInTurn registers its delays;
    /// the flips already under way run on the cards.
    /// </summary>
    public void StopShowNormalBigThreeCardEffect() => AppHostOrOwn.Tweens.Kill(RectTransform.Of(threeBigCardRoot!));

    public void AgainSendPoker()
    {
        foreach (var card in threeBigPokers)
        {
            AppHostOrOwn.Tweens.Kill(RectTransform.Of(card));
        }
    }

    public void ShowSmallThreeCard(List<int> pokers)
    {
        SetActive(threeSmallCardRoot, true);
        // The shorter of the two lengths wins, so surplus ids are ignored.
        for (var i = 0; i < pokers.Count && i < threeSmallPokers.Length; i++)
        {
            SetImage(threeSmallPokers[i], CardSpriteNames.SmallCard(pokers[i]), true);
        }
    }

    /// <summary>A peek by rewarded video: both answers are set, and only a finished video turns the cards up.</summary>
    public void OnBtnFreeClick()
    {
        TableServices.Vibrate(1);
        TableServices.ShowVideo(() =>
        {
            SetActive(btn_Free, false);
            // Set before the flips begin, so CloseThreeCard already leaves the row alone while
            // they run.
            isUseFreeThreeCards = true;
            Peek();
            AnalyticsUseVideoEvent(gameData._gameModel == GameModel.BreakThrough ? 16 : 10);
        }, () => { });
    }

    public void ShowBigThreeCardEffect(List<int> pokers, Action? rotateAction, Action? moveFinishAction)
    {
        // Closed until the cards have landed, so the table cannot be left in the middle of the reveal.
        Screen()?.SetIsButtonCorresponding(false);
        SetActive(btn_Free, false);
        foreach (var i in Enumerable.Range(0, threeBigPokers.Length))
        {
            Flipper(i).ShowBack();
        }
        // The cards were turned by the peek, so the flips are skipped: the rotate action runs at
        // once and the flight uses the stored list.
        if (isUseFreeThreeCards)
        {
            rotateAction?.Invoke();
            Fly(mPokerList.Count, moveFinishAction, counted: false);
            return;
        }
        // When the panel is inactive in the hierarchy, the cards are flipped together instead of
        // in turn.
        var staggered = GameObject.ActiveInHierarchy;
        StartReveal(pokers, rotateAction, moveFinishAction, staggered);
    }

    /// <summary>
    /// Expects one to three cards: the list indexes the big cards directly, and both actions are
    /// reached only through a card's finished flip.
    /// </summary>
    private void StartReveal(List<int> pokers, Action? rotateAction, Action? moveFinishAction, bool staggered)
    {
        finishNum = 0;
        SetActive(threeBigCardRoot, true);
        for (var i = 0; i < pokers.Count; i++)
        {
            PlaceBig(i);
            // Assigned before any flip starts, because the first card turns at once. This also
            // replaces the callback a peek may have left.
            Flipper(i).rotateFinish = () =>
            {
                finishNum++;
                // With three cards, the first two finished flips return here and the third goes on
                // to the flight.
                if (finishNum < pokers.Count)
                {
                    return;
                }
                finishNum = 0;
                rotateAction?.Invoke();
                Fly(pokers.Count, moveFinishAction, counted: true);
            };
        }
        if (staggered)
        {
            FlipInTurn(pokers);
            return;
        }
        for (var i = 0; i < pokers.Count; i++)
        {
            FlipOne(i, pokers[i]);
        }
    }

    private void Peek()
    {
        Screen()?.SetIsButtonCorresponding(false);
        finishNum = 0;
        // Marks the peek as running; the last finished flip clears it again.
        gameData.isShowThreeCards = true;
        SetActive(threeBigCardRoot, true);
        for (var i = 0; i < mPokerList.Count; i++)
        {
            PlaceBig(i);
            Flipper(i).rotateFinish = () =>
            {
                finishNum++;
                if (finishNum >= mPokerList.Count)
                {
                    gameData.isShowThreeCards = false;
                }
            };
        }
        FlipInTurn(mPokerList);
    }

    /// <summary>One card every <see cref="Stagger"/> seconds, the first at once.</summary>
    private void FlipInTurn(List<int> pokers)
    {
        var row = RectTransform.Of(threeBigCardRoot!);
        for (var i = 0; i < pokers.Count; i++)
        {
            // Copied for the closure, since the loop variable has moved on by the time a delayed
            // flip runs. Three cards start at 0, 0.2 and 0.4 seconds.
            var index = i;
            var id = pokers[i];
            if (i == 0)
            {
                FlipOne(index, id);
                continue;
            }
            FlowDelay.After(AppHostOrOwn.Tweens, row, Stagger * i, () => FlipOne(index, id));
        }
    }

    private void FlipOne(int i, int id)
    {
        var flip = Flipper(i);
        flip.SetRoteEase(Ease.InCubic);
        flip.StartRotate(id, FlipHalfTurn);
        var rect = RectTransform.Of(threeBigPokers[i]);
        // Two yoyo loops grow the card from 0.55 to 0.6 and back, 0.2 seconds each way.
        rect.TweenScale(new Vector3(0.6f, 0.6f, 1f), FlipHalfTurn).SetLoops(2, LoopType.Yoyo);
    }

    private void Fly(int count, Action? moveFinishAction, bool counted)
    {
        finishNum = 0;
        for (var i = 0; i < count && i < threeBigPokers.Length; i++)
        {
            var card = threeBigPokers[i];
            var index = i;
            var mover = card.GetComponent<UIAutoMove>()!;
            // The slot's position is read now, so the small row must already stand where
            // ShowThreeCardsNormal or ShowThreeCardsLz puts it.
            mover.SetPosAndZoom(new Vector3(RectTransform.Of(threeSmallPokers[i]).Position, 0f), new Vector3(SmallScale, SmallScale, SmallScale), Flight);
            mover.StartMoveWithScale(() => card.SetActive(false), () =>
            {
                // After a reveal the landings are counted and the last one finishes, whichever
                // card it is. After a peek the card with the highest index finishes: index 2 of
                // three.
                var done = counted ? ++finishNum >= count : index == count - 1;
                if (!done)
                {
                    return;
                }
                finishNum = 0;
                // In LZ mode the buttons stay closed here, though the finish action still runs.
                if (gameData._gameModel != GameModel.LZ)
                {
                    Screen()?.SetIsButtonCorresponding(true);
                }
                moveFinishAction?.Invoke();
            });
        }
    }

    private void PlaceBig(int i)
    {
        var card = threeBigPokers[i];
        var rect = RectTransform.Of(card);
        // The reset comes first, as scale and position are set on top of it. The cards end up at X
        // -120, 0 and 120.
        InitLocalTransform(rect);
        rect.LocalScale = new Vector3(BigScale, BigScale, 1f);
        rect.AnchoredPosition = new Vector2(-BigStep + (BigStep * i), 0f);
        // The flight deactivates the card, so it has to be switched on again for the next deal.
        card.SetActive(true);
    }

    private PokerAutoRote Flipper(int i) => threeBigPokers[i].GetComponent<PokerAutoRote>()!;

    /// <summary>
    /// Walks up from the parent to the nearest UI_Game and gives null when there is none, so
    /// callers use a null-conditional call.
    /// </summary>
    private UI_Game? Screen()
    {
        for (var go = GameObject.Parent; go != null; go = go.Parent)
        {
            if (go.GetComponent<UI_Game>() is { } screen)
            {
                return screen;
            }
        }
        return null;
    }
}
