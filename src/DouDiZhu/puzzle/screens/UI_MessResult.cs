using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The result "UIMessResult": the win or the fail panel with the level and its difficulty. A first win grants the
/// level's awards once, stores the progress and uploads the level; a later win shows the awards faded as taken.
/// </summary>
public sealed class UI_MessResult : UIBase, IScreen
{
    public static string ScreenName => MessScreenNames.Result;

    public const float SlideTime = 0.4f;

    public readonly List<AwardInfo> awardInfoList = [];

    public Action? nextAction;
    public Action? againAction;

    private SceneObject go_Win = null!;
    private SceneObject go_Fail = null!;
    private SceneObject lightEffect = null!;
    private SceneObject fllowerEffect = null!;
    private SceneObject xingxingEffect = null!;
    private SceneObject go_AlreadyOver = null!;
    private CanvasGroup alReadyGroup = null!;
    private SceneObject go_awardFont = null!;
    private MessLevelInfo? _info;
    private string? page;
    private bool isFinishShot = true;

    public bool IsWinShown => go_Win.ActiveSelf;

    public bool IsAlreadyOverShown => go_AlreadyOver.ActiveSelf;

    public float AwardAlpha => alReadyGroup.Alpha;

    protected override void Awake()
    {
        go_Win = FindChild("BG/Win")!;
        go_Fail = FindChild("BG/Fail")!;
        lightEffect = FindChild(go_Win, "Light")!;
        fllowerEffect = FindChild("WinEffectRoot")!;
        xingxingEffect = FindChild(go_Win, "xingxing")!;
        go_AlreadyOver = FindChild(go_Win, "AlreadyOver")!;
        var award = FindChild(go_Win, "AwardBG")!;
        alReadyGroup = award.RequireComponent<CanvasGroup>();
        go_awardFont = FindChild(award, "ItemAward/Image")!;
        foreach (var row in award.Children.Skip(1))
        {
            awardInfoList.Add(new AwardInfo(row, FindAndGetComponent<Text>(row, "Num")));
        }
    }

    protected override void Start()
    {
        AddListenerOnClick(FindChild(go_Win, "Btn_Next")!, _ => Leave(nextAction));
        AddListenerOnClick(FindChild(go_Fail, "Btn_Again")!, _ => Leave(againAction));
        AddListenerOnClick(FindChild(go_Win, "Btn_ShowOff")!, _ => Share(isWin: true, "结算-炫耀"));
        AddListenerOnClick(FindChild(go_Fail, "Btn_Help")!, _ => Share(isWin: false, "结算-求助"));
        // Sharing is not offered: the share buttons never show and the one button left stands in the middle.
        if (!(NativeServices.Share?.IsEnableShare ?? false))
        {
            SetActive(FindChild(go_Win, "Btn_ShowOff"), false);
            SetActive(FindChild(go_Fail, "Btn_Help"), false);
            SetRectPosition(FindChild(go_Win, "Btn_Next")!, new Vector2(0f, -225f));
            SetRectPosition(FindChild(go_Fail, "Btn_Again")!, new Vector2(0f, -225f));
        }
    }

    protected override void OnEnable()
    {
        isFinishShot = true;
        SetActive(lightEffect, false);
        SetActive(xingxingEffect, false);
        var bg = FindAndGetComponent<RectTransform>("BG");
        AppHostOrOwn.Tweens.Kill(bg);
        bg.AnchoredPosition = bg.AnchoredPosition with { Y = 900f };
        bg.TweenAnchorPosY(0f, SlideTime).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (_info?.isWin != true)
            {
                return;
            }
            SetActive(lightEffect, true);
            var rays = RectTransform.Of(lightEffect);
            rays.LocalScale = Vector3.Zero;
            rays.TweenScale(1f, 0.3f);
            SetActive(xingxingEffect, true);
        });
    }

    protected override void OnDisable()
    {
        AppHostOrOwn.Tweens.Kill(FindAndGetComponent<RectTransform>("BG"));
        if (page != null)
        {
            AnalyticsEndScene(page);
            page = null;
        }
    }

    public void ShowGameResult(bool isWin, MessLevelInfo info)
    {
        _info = info;
        SetActive(go_Win, isWin);
        SetActive(go_Fail, !isWin);
        DisPlayCurrentLevel(isWin ? go_Win : go_Fail, info.level, info.id + 1);
        SetActive(fllowerEffect, isWin);
        gameData.messLastMessState = isWin;
        var sound = MatchServices.Current.soundManager;
        if (isWin)
        {
            ShowWinAward(info);
            sound.PlayWinSound();
            page = "残局胜利";
        }
        else
        {
            sound.PlayCloseSound();
            page = "残局失败";
        }
        AnalyticsEnterScene(page);
        AnalyticsMessOverGame(info.level, isWin, info.id);
    }

    /// <summary>The level's awards, granted only on its first win; a level won before shows them faded as taken.</summary>
    public void ShowWinAward(MessLevelInfo info)
    {
        UI_MessLevelPanel.ShowAwards(awardInfoList, info);
        SetActive(go_AlreadyOver, info.isWin);
        SetActive(go_awardFont, !info.isWin);
        alReadyGroup.Alpha = info.isWin ? 0.25f : 1f;
        if (info.isWin)
        {
            return;
        }
        var mess = gameData.messData;
        mess.AddStrengthData(info.awardStrengthNum);
        mess.HintData += info.awardHintNum;
        gameData.playerInfoData.PlayerGold += info.awardGoldNum;
        info.isWin = true;
        info.isPass = true;
        MatchServices.Current.Reports.StartUploadMessGameInfo(info);
        mess.SaveMessLevcelProgressData();
        // The won flag in the same write as the awards: a game closed right after keeps both, so none is paid twice.
        gameData.WriteNow();
    }

    public void DisPlayCurrentLevel(SceneObject go, int level, int levelNum)
    {
        SetText(FindChild(go, "LevelInfo/LevelNum")!, "第" + MessText.Digits(levelNum) + "关");
        if (level is >= 0 and <= 2)
        {
            SetImage(FindChild(go, "LevelInfo/LevelNum/level")!, level switch
            {
                2 => MessArt.ResultExperts,
                1 => MessArt.ResultDifficult,
                _ => MessArt.ResultSimple,
            }, true);
        }
    }

    /// <summary>Renders the show-off or ask-for-help picture once and opens the share screen; taps meanwhile are ignored.</summary>
    private void Share(bool isWin, string label)
    {
        if (!isFinishShot || _info == null || NativeServices.Share is not { } share)
        {
            return;
        }
        UsageAnalytics.Sink.Event("NEW_button_use", label);
        isFinishShot = false;
        share.DirectMessShare(isWin, _info);
        share.StartScreenShot(() =>
        {
            isFinishShot = true;
            // The picture stays until the next share fills it again.
            share.OpenShareScreen(true, static () => { });
        });
    }

    /// <summary>The back key: the result closes through its own way on, the next level after a win, another try after a loss.</summary>
    public void OnBackKey() => Leave(go_Win.ActiveSelf ? nextAction : againAction);

    private void Leave(Action? action)
    {
        uIMgr.CloseUI(GameObject.Name);
        action?.Invoke();
    }
}
