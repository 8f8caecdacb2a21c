/*
 * Slides in after a passed stage, shows the amounts it is given and passes the player's choice to
 * the owner's callbacks. Enabling starts the slide; when it ends, the player's level and points
 * are read and GetLevelReward may open the level-up screen on top. ShowResult fills the labels
 * separately, from its arguments alone. Leave and Next both close the pop-up before invoking their
 * callback and then clear the result flower.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The pop-up of a passed stage: the stage, the reward just paid and the kind of the next one; leave or go on.</summary>
public sealed class UI_BreakThroughAdvance : UIBase, IScreen
{
    public static string ScreenName => "UIBreakThroughAdvance";

    public const float SlideTime = 0.4f;

    public Action? leaveAction;
    public Action? nextAction;
    /// <summary>
    /// Both values are taken when the slide-in ends, so until then they hold zero or the figures of
    /// the previous opening.
    /// </summary>
    public int histroyLV;
    public int histroyExp;

    private Text text_Level = null!;
    private Text text_RewardNum = null!;
    private Text text_NextBtn = null!;
    private SceneObject gold = null!;
    private SceneObject scoreCard = null!;
    private SceneObject goldText = null!;
    private SceneObject scoreText = null!;

    protected override void Awake()
    {
        text_Level = FindAndGetComponent<Text>("Center/Level/num");
        text_RewardNum = FindAndGetComponent<Text>("Center/Reward/Num");
        text_NextBtn = FindAndGetComponent<Text>("Center/Next/Text");
        gold = FindChild("Center/Reward/Gold")!;
        scoreCard = FindChild("Center/Reward/ScoreCard")!;
        goldText = FindChild("Center/Next/jinbi")!;
        scoreText = FindChild("Center/Next/jifen")!;
        AddListenerOnClick(FindChild("Center/Leave")!, _ => Leave());
        AddListenerOnClick(FindChild("Center/Next")!, _ => Next());
    }

    protected override void OnEnable()
    {
        SoundManager.Instance?.PlayBreakThroughOverSound();
        var center = RectTransform.Of(FindChild("Center")!);
        // Stops a slide left from an earlier opening, so that two tweens don't move the panel at
        // once.
        center.KillTweens();
        center.AnchoredPosition = new Vector2(center.AnchoredPosition.X, 900f);
        center.TweenAnchorPosY(0f, SlideTime).SetEase(Ease.OutBack).OnComplete(() =>
        {
            histroyLV = gameData.playerInfoData.CurrentLv();
            histroyExp = gameData.playerInfoData.PlayerIntegral;
            GetLevelReward(histroyExp);
        });
    }

    /// <summary>Fills the pop-up: the stages passed, the reward just paid and the next stage's reward.</summary>
    public void ShowResult(int level, int gold, int nextReward)
    {
        // All four marks go off first, since a reused pop-up may still show the last stage's pair;
        // a level outside 1 to Stages - 1 leaves them off.
        foreach (var mark in new[] { this.gold, scoreCard, goldText, scoreText })
        {
            SetActive(mark, false);
        }
        SetText(text_Level, "第" + ChallengeContext.Digits(level) + "关");
        SetText(text_RewardNum, "x" + ChallengeContext.Digits(gold));
        SetText(text_NextBtn, nextReward);
        if (level is >= 1 and < BreakThrough.Stages)
        {
            // An even stage paid points, so the next (odd) one pays gold, and the other way round.
            var paidPoints = level % 2 == 0;
            SetActive(scoreCard, paidPoints);
            SetActive(goldText, paidPoints);
            SetActive(this.gold, !paidPoints);
            SetActive(scoreText, !paidPoints);
        }
    }

    /// <summary>Opens the level-up screen when the points just paid lifted the level above the highest reached with gold to pay.</summary>
    public bool GetLevelReward(int exp)
    {
        var player = gameData.playerInfoData;
        if (!player.LevelSpan(out var levelBefore, out var currentLv))
        {
            return false;
        }
        Debuger.LogFormat("当前等级{0},历史等级{1}", currentLv, levelBefore);
        var reward = 0;
        // Adds up the reward of each level gained, the current one's row excluded: from 3 to 5 it
        // sums rows 3 and 4. Equal levels give 0, and no screen opens.
        for (var row = levelBefore; row < currentLv; row++)
        {
            reward += ResSer.GetUpdateStatus(row).reward;
        }
        if (reward <= 0)
        {
            return false;
        }
        uIMgr.Open<ILevelUpScreen>();
        SoundManager.Instance?.PlayLevelSound();
        var levelUp = uIMgr.Get<ILevelUpScreen>();
        // Clears any close handler set by an earlier user of the shared level-up screen, so that
        // it can't run after this showing.
        levelUp.CloseLevelUpAction = null;
        levelUp.ShowInfo(exp, ResSer.GetUpdateStatus(levelBefore).exp, levelBefore, reward);
        return true;
    }

    private void Leave()
    {
        uIMgr.CloseUI(GameObject.Name);
        leaveAction?.Invoke();
        ChallengeScreens.CloseResultFlower(uIMgr);
    }

    private void Next()
    {
        // Reports the stage about to start, one above the run's level, before nextAction gets a
        // chance to change the run.
        AnalyticsBreakThroughStartBigGame(ChallengeContext.Run.level + 1);
        uIMgr.CloseUI(GameObject.Name);
        nextAction?.Invoke();
        ChallengeScreens.CloseResultFlower(uIMgr);
    }
}
