using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The hint button "Left/Hit": a hint card buys the next move of an answer line; the hint is kept for the turn and
/// shown again for free. A move that has left every answer line offers the free restart.
/// </summary>
public sealed class UI_MessGame_PlayerHint : UIBase
{
    /// <summary>How long the pass and no-card signs show.</summary>
    public const float SignTime = 1f;

    /// <summary>The badge is this much wider than its count.</summary>
    public const float BadgeMargin = 35f;

    private readonly List<int> hintPokerList = [];
    private RectTransform numBg = null!;
    private Text text_num = null!;
    private SceneObject go_Hint = null!;
    private Image hintInfo = null!;
    private bool isHintPass;
    private bool isUpdate;
    private float timer;

    /// <summary>The kept hint of this turn (empty when none or a pass).</summary>
    public IReadOnlyList<int> HintPokerList => hintPokerList;

    /// <summary>The sign's picture while it shows, else null.</summary>
    public string? SignPicture => go_Hint.ActiveSelf ? hintInfo.SpritePath : null;

    private MessData Mess => gameData.messData;

    protected override void Awake()
    {
        numBg = FindAndGetComponent<RectTransform>("NumBG");
        text_num = FindAndGetComponent<Text>("Text");
        var root = GameObject.Parent!.Parent!;
        go_Hint = root.Find("HintPass")!;
        hintInfo = FindAndGetComponent<Image>(go_Hint, "Image");
    }

    protected override void OnEnable() => ClearnInfo();

    protected override void Start()
    {
        AddListenerOnClick(GameObject, _ => OnBtnHintClick());
        Mess.onHintChanged += OnHintChanged;
        OnHintChanged(Mess.HintData);
    }

    protected override void OnDestroy() => Mess.onHintChanged -= OnHintChanged;

    protected override bool IsAnimating => isUpdate;

    /// <summary>Forgets the kept hint and hides the sign; a hint lasts one turn.</summary>
    public void ClearnInfo()
    {
        isUpdate = false;
        SetActive(go_Hint, false);
        isHintPass = false;
        hintPokerList.Clear();
    }

    protected override void Update()
    {
        if (!isUpdate)
        {
            return;
        }
        timer += RunningHost.Time.DeltaTime;
        if (timer >= SignTime)
        {
            isUpdate = false;
            SetActive(go_Hint, false);
        }
    }

    private void OnHintChanged(int obj)
    {
        SetText(text_num, obj);
        SetActive(numBg, obj > 0);
        SetActive(text_num.GameObject, obj > 0);
        if (GameObject.ActiveInHierarchy)
        {
            StartTask(ResizeBadgeNextFrame());
        }
        else
        {
            ResizeBadge();
        }
    }

    private IEnumerator ResizeBadgeNextFrame()
    {
        yield return null;
        ResizeBadge();
    }

    private void ResizeBadge() =>
        numBg.SizeDelta = new Vector2((RunningHost.TextMeasurer?.Measure(text_num.Value, text_num.FontSize).X ?? 0f) + BadgeMargin,
            numBg.SizeDelta.Y);

    private void OnBtnHintClick()
    {
        var seat = MessPopUps.Game(uIMgr).UserSeat;
        if (!seat.IsPlayerOperation)
        {
            return;
        }
        UI_MessGame.Vibrate();
        UI_MessGame.PlayClick();
        if (hintPokerList.Count > 0)
        {
            ShowHint();
        }
        else if (isHintPass)
        {
            ShowHintPass();
        }
        else if (MessManager.Instance?.playerPass == true)
        {
            ShowHintNoCard();
        }
        else if (Mess.HintData <= 0)
        {
            MessPopUps.OpenGetProp(uIMgr).ShowHintCards();
        }
        else
        {
            UsingHintCards(seat);
        }
    }

    private void UsingHintCards(UI_MessUserSeat seat)
    {
        AnalyticsUsePropEvent(5);
        Mess.HintData--;
        var moves = seat.player?.gameTable?.messDisCardInfo ?? [];
        MessManager.Instance!.IsPlayerHint(moves.ConvertAll(static move => new List<int>(move)), out var found, out var ids);
        if (!found)
        {
            uIMgr.Open<UI_MessHint_FreeAgain>();
            return;
        }
        hintPokerList.Clear();
        // The answer names faces; the hint raises the user's own cards of those faces.
        var hand = seat.player?.playerInfo.tilesHand ?? [];
        hintPokerList.AddRange(MessReplyCheck.MatchToHand(ids, hand) ?? []);
        if (hintPokerList.Count > 0)
        {
            ShowHint();
        }
        else
        {
            ShowHintPass();
        }
    }

    private void ShowHint()
    {
        Debuger.Log("开始提示" + string.Concat(hintPokerList.Select(static id => MessText.Digits(id) + ",")));
        MessPopUps.Game(uIMgr).UserSeat.ShowHintPoker(hintPokerList);
    }

    private void ShowHintPass()
    {
        isHintPass = true;
        ShowSign(MessArt.HintPass);
    }

    private void ShowHintNoCard() => ShowSign(MessArt.HintNoCard);

    private void ShowSign(string picture)
    {
        SetActive(go_Hint, true);
        SetImage(hintInfo, picture, true);
        isUpdate = true;
        timer = 0f;
    }
}
