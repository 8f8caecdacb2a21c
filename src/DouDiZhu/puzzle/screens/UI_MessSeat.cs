using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// What both puzzle seats show around their head: the played row, the pass bubble, the warning, the think tag and
/// the win caption. A seat's hand is its subclass's.
/// </summary>
public abstract class UI_MessSeat : UIBase, IMessSeatView
{
    /// <summary>How long the hand takes to open from one pile into its row.</summary>
    public const float DealTime = 0.3f;

    /// <summary>How long the winner's caption shows before the result follows.</summary>
    public const float WinTime = 1f;

    private readonly List<SceneObject> playedCards = [];
    private readonly List<int> playedIds = [];
    private SceneObject head = null!;
    private RectTransform outCardRow = null!;
    private SceneObject bubble = null!;
    private SceneObject warning = null!;
    private SceneObject think = null!;
    private SceneObject winEffect = null!;

    public Vector2 EffectPos => RectTransform.Of(outCardRow.GameObject).Position;

    public Vector2 HeadPos => RectTransform.Of(head).Position;

    /// <summary>Ids of the played cards on show, in row order.</summary>
    public IReadOnlyList<int> PlayedIds => playedIds;

    protected override void Awake()
    {
        head = FindChild("Head")!;
        outCardRow = FindAndGetComponent<RectTransform>("OutCardRoot");
        bubble = FindChild("Dialogue")!;
        warning = FindChild("warrning")!;
        think = FindChild("Think")!;
        winEffect = FindChild("WinEffect")!;
    }

    public void Init()
    {
        AppHostOrOwn.Tweens.Kill(RectTransform.Of(winEffect));
        // The selection face shows no seats; a level's start shows them again.
        foreach (var part in new[] { head, bubble, warning, think, winEffect })
        {
            SetActive(part, false);
        }
        ShowFace(0);
    }

    public void GameStart()
    {
        SetActive(head, true);
        ShowFace(0);
    }

    public abstract void SendPokers(List<int> hand, Action finish);

    public abstract void RemoveFromHand(List<int> cards);

    public void DisPlayOutCards(List<int> cards)
    {
        DestroyOutCards();
        SetActive(bubble, cards.Count == 0);
        foreach (var id in cards)
        {
            playedCards.Add(MessCards.Take(this, outCardRow, id));
        }
        playedIds.AddRange(cards);
    }

    public void DestroyOutCards()
    {
        MessCards.GiveBack(AppHostOrOwn, playedCards);
        playedIds.Clear();
        SetActive(bubble, false);
    }

    public virtual void ClearnAllDisPlayPoker() => DestroyOutCards();

    public void ShowThinkDeeply(bool isActive) => SetActive(think, isActive);

    public void ShowBubble(bool isActive) => SetActive(bubble, isActive);

    public void ShowWarrning(bool isActive) => SetActive(warning, isActive);

    /// <summary>0 idle, 1 waiting, 2 happy, 3 crying: a crying face is drawn in a cold tint.</summary>
    public void ShowFace(int face) => FindAndGetComponent<Image>(head, "Face").Color = face == 3 ? Palette.Mist : Color.White;

    public void ShowResultFace(bool isWin, Action finish)
    {
        ShowFace(isWin ? 2 : 3);
        if (!isWin)
        {
            return;
        }
        SetActive(winEffect, true);
        var rect = RectTransform.Of(winEffect);
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        AppHostOrOwn.Tweens.Sequence(rect)
            .Append(rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(WinTime - 0.3f)
            .AppendCallback(finish);
    }
}
