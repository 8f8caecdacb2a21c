using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The challenge's rules and stage-reward pages, with the current stage marked on the reward page when asked.</summary>
public sealed class UI_UIBreakThroughInstructions : UIBase, IStageRulesScreen
{

    /// <summary>The colour of the reward texts: 152, 77, 49 of 255.</summary>
    public static readonly Color awardColor = new(0.59607846f, 0.3019608f, 0.19215687f, 1f);

    private readonly List<AwardInfo> awardInfoList = [];
    private SceneObject go_guize = null!;
    private SceneObject go_guoguanjiangli = null!;

    protected override void Awake()
    {
        go_guize = FindChild("BG/Info/guize")!;
        go_guoguanjiangli = FindChild("BG/Info/GuoGuanJiangli")!;
        foreach (var row in go_guoguanjiangli.Children)
        {
            var info = new AwardInfo(row.Find("id")!, row.Find("idW")!, row.Find("BG")!, row.Find("Text")!.GetComponent<Text>()!);
            info.text_award.Color = awardColor;
            SetActive(info.selectLevel, false);
            SetActive(info.currentLevel, false);
            awardInfoList.Add(info);
        }
        AddListenerOnClick(FindChild("BG/Title/guize")!, _ => ShowRules(true));
        AddListenerOnClick(FindChild("BG/Title/jiangli")!, _ => ShowRules(false));
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.Close<UI_UIBreakThroughInstructions>());
        AddListenerOnClick(GameObject, _ => uIMgr.Close<UI_UIBreakThroughInstructions>());
        ShowRules(false);
    }

    /// <summary>The reward page with no stage marked.</summary>
    public void OpenNoLevelPanel()
    {
        foreach (var row in awardInfoList.Where(row => row.currentLevel.ActiveSelf))
        {
            SetActive(row.currentLevel, false);
            SetActive(row.normalLevel, true);
            SetActive(row.selectLevel, false);
            row.text_award.Color = awardColor;
        }
    }

    /// <summary>The reward page with row <paramref name="level"/> (stage <paramref name="level"/> + 1) marked; a negative level changes nothing.</summary>
    public void OpenCurrentLevelPanel(int level)
    {
        if (level < 0 || level >= awardInfoList.Count)
        {
            return;
        }
        OpenNoLevelPanel();
        var row = awardInfoList[level];
        SetActive(row.currentLevel, true);
        SetActive(row.selectLevel, true);
        SetActive(row.normalLevel, false);
        row.text_award.Color = Color.White;
    }

    private void ShowRules(bool rules)
    {
        SetActive(go_guize, rules);
        SetActive(go_guoguanjiangli, !rules);
    }

    /// <summary>One row of the reward page.</summary>
    public sealed record AwardInfo(SceneObject normalLevel, SceneObject selectLevel, SceneObject currentLevel, Text text_award);
}
