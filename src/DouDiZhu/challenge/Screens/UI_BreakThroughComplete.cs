/*
 * Plays a timed entrance for the title, the reward and the leave button, then waits for a tap on
 * leave or share. Start removes the share button when sharing is not enabled. WeChatShare picks
 * between the table's special share and a screenshot share, and isScreenShotFinish keeps a second
 * screenshot from starting while one is pending. Leave closes the pop-up before invoking the
 * owner's callback.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The pop-up of a completed run: the seventh stage cleared and its reward, with leave.</summary>
public sealed class UI_BreakThroughComplete : UIBase, IScreen
{
    public static string ScreenName => "UIBreakThroughComplete";

    public Action? leaveAction;

    /// <summary>The finished game's table, for its share record.</summary>
    public GameTable? gameTable;

    /// <summary>No screenshot is being taken.</summary>
    public bool isScreenShotFinish = true;

    protected override void Awake()
    {
        AddListenerOnClick(FindChild("Leave")!, _ => Leave());
        AddListenerOnClick(FindChild("Share")!, _ => WeChatShare());
    }

    protected override void Start()
    {
        // Without sharing the leave button stands alone in the middle.
        if (NativeServices.Share is not { IsEnableShare: true })
        {
            SetActive(FindChild("Share"), false);
            SetRectPosition(FindChild("Leave")!, new Vector2(0f, -260f));
        }
    }

    protected override void OnEnable()
    {
        // Lifts the block again, in case the pop-up was last hidden with a screenshot still
        // pending.
        isScreenShotFinish = true;
        SoundManager.Instance?.PlayBreakThroughOverSound();
        var title = RectTransform.Of(FindChild("Title")!);
        var gold = RectTransform.Of(FindChild("Gold")!);
        var leave = RectTransform.Of(FindChild("Leave")!);
        title.LocalScale = new Vector3(4f, 4f, 1f);
        gold.LocalScale = Vector3.Zero;
        leave.LocalScale = Vector3.Zero;
        // The delays chain the three parts: the title ends at 0.25 + 0.5 = 0.75 s, where the gold
        // starts, and the gold ends at 1.05 s, where leave starts. A changed duration needs the
        // later delays moved too.
        title.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.25f)
            .OnComplete(() => SoundManager.Instance?.PlayBreakThroughOverGoldSound());
        gold.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.75f);
        leave.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(1.05f);
    }

    /// <summary>The special share of the finished game when it has one, else one normal share picture per tap that completes.</summary>
    public void WeChatShare()
    {
        Debuger.Log("闯关分享！");
        if (NativeServices.Share is not { } share)
        {
            return;
        }
        // A missing table, missing share info or the basics kind all fail this pattern and fall
        // through to the screenshot share. The special share returns early and never touches the
        // screenshot flag.
        if (gameTable?.shareInfo is { shareEnum: not ShareEnum.basics } info)
        {
            Debuger.Log("展示最后的弹出面板");
            share.closePanelAction = static () => { };
            share.TryShow(info);
            return;
        }
        if (!isScreenShotFinish)
        {
            return;
        }
        // Set before the capture starts, so further taps return above until the callback sets it
        // back.
        isScreenShotFinish = false;
        Debuger.Log("分享");
        share.ShowNomalShare();
        share.StartScreenShot(() =>
        {
            isScreenShotFinish = true;
            share.OpenShareScreen(false, static () => { });
            share.CloseSharePanel();
        });
    }

    private void Leave()
    {
        Debuger.Log("闯关完成,离开");
        uIMgr.CloseUI(GameObject.Name);
        leaveAction?.Invoke();
        ChallengeScreens.CloseResultFlower(uIMgr);
        ChallengeContext.Services.effectManager.VibratePhone(1);
    }
}
