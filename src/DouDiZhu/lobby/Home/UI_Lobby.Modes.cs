using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Lobby.Home;

/// <summary>The mode cards: one press at a time, a release that counts only after the entry animation, the entry and exit slides.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>The entry slide: 0.3 s in, then two 0.05 s shakes each way, there and back.</summary>
    public const float OpenEffectTime = 0.3f + (4 * 0.05f);

    /// <summary>The slide out before the challenge starts.</summary>
    public const float BreakThroughEffectTime = 0.25f;

    private const float SlideFrom = 500f;
    private const float SlideOut = 800f;
    private const float Shake = 5f;

    /// <summary>The usage reports' view of the lobby; a mode entered is reported as its number + 1.</summary>
    private const int ReportView = 1;

    private bool isButtonSelect;
    private GameModel buttonSelectModel;
    private bool isEffectFinish = true;

    /// <summary>True while no entry or exit animation holds the mode cards.</summary>
    public bool IsEffectFinish => isEffectFinish;

    /// <summary>Plays the entry animation; <paramref name="action"/>, when given, runs when the right panel has settled.</summary>
    public void ShowOpenEffect(Action? action)
    {
        isEffectFinish = false;
        SlideIn(RectTransform.Of(right), SlideFrom, -Shake).OnComplete(() =>
        {
            isEffectFinish = true;
            action?.Invoke();
        });
        SlideIn(RectTransform.Of(left), -SlideFrom, Shake);
    }

    /// <summary>The press step of a mode card: the first press is taken, a second finger is ignored.</summary>
    public void ButtonDownAnimation(SceneObject go, GameModel gameModel)
    {
        if (isButtonSelect)
        {
            return;
        }
        buttonSelectModel = gameModel;
        isButtonSelect = true;
        ButtonClickAnimationDown(go);
    }

    /// <summary>Starts a table mode (the challenge after its exit slide).</summary>
    public void EnterGame(GameModel model)
    {
        if (!isInitBackLobbyAD)
        {
            // The back-to-lobby interstitial's cool-down starts with the first game.
            isInitBackLobbyAD = true;
            ILobbyNatives.Current?.SetBackLobbyADTime();
        }
        AnalyticsEndScene(DataCfg.u_lobby);
        EffectManager.Instance?.VibratePhone(1);
        AnalyticsSelectModel(model);
        if (model == GameModel.BreakThrough)
        {
            ShowBreakThroughEffect();
        }
        else
        {
            startGameAction?.Invoke(model);
        }
        MatchServices.Current.Reports.StartReportLocalInfo(ReportView, (int)model + 1, -1, -1);
    }

    private void BindModeButton(SceneObject button, GameModel model)
    {
        AddListenerOnDown(button, go => ButtonDownAnimation(go, model));
        AddListenerOnUp(button, go => StartGame(go, model));
    }

    private void StartGame(SceneObject button, GameModel model)
    {
        if (model != buttonSelectModel)
        {
            return;
        }
        if (!isEffectFinish)
        {
            // A release during the entry animation drops the press, so the cards answer once the animation ends.
            isButtonSelect = false;
            ButtonClickAimation(button, null);
            return;
        }
        ButtonClickAimation(button, () =>
        {
            isButtonSelect = false;
            if (model == GameModel.Mess)
            {
                EnterMessGame();
                return;
            }
            isEffectFinish = false;
            EnterGame(model);
        });
    }

    private void EnterMessGame()
    {
        if (IsModeOn(GameModel.Mess))
        {
            MessMode.Prefetch(() => EnterGame(GameModel.Mess));
        }
    }

    /// <summary>Whether the mode's card shows in place of its placeholder: built into this game, and switched on.</summary>
    private static bool IsModeOn(GameModel model) => MatchModes.Current.Find(model)?.IsSwitchedOn == true;

    private void ShowBreakThroughEffect()
    {
        isEffectFinish = false;
        var rightRect = RectTransform.Of(right);
        var leftRect = RectTransform.Of(left);
        rightRect.AnchoredPosition = rightRect.AnchoredPosition with { X = 0f };
        leftRect.AnchoredPosition = leftRect.AnchoredPosition with { X = 0f };
        rightRect.TweenAnchorPosX(SlideOut, BreakThroughEffectTime).OnComplete(() => isEffectFinish = true);
        leftRect.TweenAnchorPosX(-SlideOut, BreakThroughEffectTime).OnComplete(() => startGameAction?.Invoke(GameModel.BreakThrough));
    }

    /// <summary>From <paramref name="from"/> to 0 in 0.3 s, then two yoyo shakes to <paramref name="firstShake"/> and its opposite.</summary>
    private Sequence SlideIn(RectTransform panel, float from, float firstShake)
    {
        RunningHost.Tweens.Kill(panel);
        panel.AnchoredPosition = panel.AnchoredPosition with { X = from };
        return RunningHost.Tweens.Sequence(panel)
            .Append(panel.TweenAnchorPosX(0f, 0.3f))
            .Append(panel.TweenAnchorPosX(firstShake, 0.05f).SetLoops(2, LoopType.Yoyo))
            .Append(panel.TweenAnchorPosX(-firstShake, 0.05f).SetLoops(2, LoopType.Yoyo));
    }
}
