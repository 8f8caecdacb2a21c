/*
 * Awake turns the child nodes into entries, Start attaches their clicks, and OnEnable refills
 * progress and flags each time the selection is shown. ShowOpenEffect slides the panel in and ends
 * by calling moveFinish, through which the game screen accepts taps again. Choosing a difficulty
 * goes to the game screen's ShowNewGame, while the sign button opens the progress panel directly.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The difficulty selection "SelectLevel": one entry per difficulty with its progress and flag, and its slide-in.</summary>
public sealed class UI_MessGame_SelectLevel : UIBase
{
    /// <summary>The slide-in: 0.3 s in, then two 0.05 s shakes each way, there and back.</summary>
    public const float OpenEffectTime = 0.3f + (4 * 0.05f);

    /// <summary>
    /// Looked up when the slide ends, so the callback assigned last is the one that runs.
    /// </summary>
    public Action? moveFinish;

    public readonly List<SelectLevelInfo> selectLevelInfoList = [];

    public readonly record struct SelectLevelInfo(MessLevelType messLevelType, SceneObject btn_Select, Text levelProgress,
        SceneObject btn_OpenLevelInfo, RectTransform root, Image flagRed);

    protected override void Awake()
    {
        var index = 0;
        foreach (var child in GameObject.Children)
        {
            // The position among the children decides the difficulty, starting at 0. Reordering
            // the nodes, or adding one in front, would shift progress, flags and clicks to other
            // difficulties.
            selectLevelInfoList.Add(new SelectLevelInfo((MessLevelType)index++, child.Find("Root/Button")!,
                FindAndGetComponent<Text>(child, "Root/Progress"), child.Find("Root/Sign")!, FindAndGetComponent<RectTransform>(child, "Root"),
                FindAndGetComponent<Image>(child, "Root/Flag")));
        }
    }

    protected override void Start()
    {
        foreach (var entry in selectLevelInfoList)
        {
            AddListenerOnClick(entry.btn_Select, _ => OnSelectLevelClick(entry.messLevelType));
            AddListenerOnClick(entry.btn_OpenLevelInfo, _ => OnBtnOpenLevelInfoClick(entry.messLevelType));
        }
    }

    protected override void OnEnable()
    {
        var mess = gameData.messData;
        foreach (var entry in selectLevelInfoList)
        {
            var difficulty = entry.messLevelType;
            // A difficulty without a record gets a fresh one, so its entry is still filled.
            var next = mess.GetLastMessLevelInfo(difficulty) ?? new MessLevelInfo();
            var total = mess.GetCurrentMessLevlInfoList(difficulty).Count;
            // The zero-based id of the next level equals the number of levels before it: id 4
            // shows 4 done.
            var shown = next.id;
            var flag = entry.flagRed;
            if (next.isWin)
            {
                SetActive(flag.GameObject, true);
                SetImage(flag, MessArt.FlagSolved, true);
                // The last id is one short of the total, so a finished difficulty shows the total
                // itself: 30 of 30, not 29.
                shown = total;
            }
            else if (MessManager.Instance?.LevelSwtich is { } counts && mess.HistroyMaxLevel is { Count: > 0 } seen
                && counts.Count > (int)difficulty && seen.Count > (int)difficulty)
            {
                // New levels are flagged when the service's count exceeds the one seen before, as
                // with 40 against 30. Both lists must reach this index; otherwise the flag is
                // hidden.
                var isNew = counts[(int)difficulty] > seen[(int)difficulty];
                SetActive(flag.GameObject, isNew);
                if (isNew)
                {
                    SetImage(flag, MessArt.FlagNew, true);
                }
            }
            else
            {
                SetActive(flag.GameObject, false);
            }
            SetText(entry.levelProgress, MessText.OutOf(shown, total));
        }
    }

    public void ShowOpenEffect()
    {
        var panel = RectTransform.Of(GameObject);
        // Stops an earlier slide so that two do not move the same panel.
        AppHostOrOwn.Tweens.Kill(panel);
        // Only X jumps to the right-hand start; Y is kept.
        panel.AnchoredPosition = panel.AnchoredPosition with { X = 1280f };
        AppHostOrOwn.Tweens.Sequence(panel)
            .Append(panel.TweenAnchorPosX(0f, 0.3f))
            .Append(panel.TweenAnchorPosX(-10f, 0.05f).SetLoops(2, LoopType.Yoyo))
            .Append(panel.TweenAnchorPosX(10f, 0.05f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => moveFinish?.Invoke());
    }

    private void OnSelectLevelClick(MessLevelType num)
    {
        UI_MessGame.Vibrate();
        MessPopUps.Game(uIMgr).ShowNewGame(num);
    }

    private void OnBtnOpenLevelInfoClick(MessLevelType num) => MessPopUps.OpenProgress(uIMgr, (int)num);
}
