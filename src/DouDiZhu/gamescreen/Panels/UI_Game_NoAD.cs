/*
 * Shows how many cards of each face are still out, one row per face, and animates the panel
 * together with the button beside it. Awake collects the rows from the scene; RefreshShowNoAD then
 * writes the counts, and the two LZ methods switch on the wild-face marks. Counts and face ids run
 * opposite to the rows, so index 0 belongs to the last row. Closing shrinks the panel to zero
 * scale and leaves its object active.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>
/// The card counter: per face, how many cards the player cannot see, first row the big joker and last row the 3s,
/// with the wild-face marks of the LZ mode. It opens and closes with a scale effect and pushes its button aside.
/// </summary>
public sealed class UI_Game_NoAD : UIBase
{
    public const float EffectTime = 0.3f;
    public const float ButtonAside = -200f;

    private readonly List<NoADInfo> noADInfos = [];
    private SceneObject? tianlz;
    private SceneObject? dilz;
    private RectTransform? btn_NoAD;
    private List<int> _residucePokerNums = [];
    private bool isOpening;

    public readonly record struct NoADInfo(SceneObject tianLZ, SceneObject diLZ, Text textNum);

    public IReadOnlyList<NoADInfo> Rows => noADInfos;

    protected override void Awake()
    {
        foreach (var row in FindChild("NoAD")!.Children)
        {
            var info = new NoADInfo(row.Find("TianLZ")!, row.Find("DiLZ")!, FindAndGetComponent<Text>(row, "num"));
            info.tianLZ.SetActive(false);
            info.diLZ.SetActive(false);
            SetText(info.textNum, 0);
            noADInfos.Add(info);
        }
        // The button sits outside this panel, under the same parent, and may be missing, which is
        // why later uses check for null.
        btn_NoAD = GameObject.Parent!.Find("Btn_NoAD/btn_NoAd")?.GetComponent<RectTransform>();
        RectTransform.Of(GameObject).LocalScale = Vector3.Zero;
    }

    protected override void Start()
    {
        AddListenerOnClick(FindChild("Btn_Close")!, _ =>
        {
            TableServices.Vibrate(1);
            gameData.gameTableData.IsHaveLastNoAD = true;
            CloseNoAD(true);
        });
    }

    protected override void OnEnable()
    {
        // The last list is kept by reference, so enabling the panel again redraws whatever that
        // list holds now.
        if (_residucePokerNums.Count > 0)
        {
            RefreshShowNoAD(_residucePokerNums);
        }
    }

    /// <summary>
    /// The button is not a child of this panel, so its tween has to be stopped here when the panel
    /// goes.
    /// </summary>
    protected override void OnDestroy() => btn_NoAD?.KillTweens();

    public bool IsOpening() => isOpening;

    public void OpenNoAD()
    {
        isOpening = true;
        GameObject.SetActive(true);
        var rect = RectTransform.Of(GameObject);
        // A closing tween may still be running; it is killed first so that it cannot pull the
        // scale back to zero.
        rect.KillTweens();
        rect.LocalScale = Vector3.Zero;
        rect.TweenScale(1f, EffectTime).SetEase(Ease.OutBack);
        if (btn_NoAD != null)
        {
            btn_NoAD.KillTweens();
            btn_NoAD.AnchoredPosition = Vector2.Zero;
            btn_NoAD.TweenAnchorPosX(ButtonAside, EffectTime);
        }
    }

    public void CloseNoAD(bool isEffect)
    {
        isOpening = false;
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        if (btn_NoAD != null)
        {
            btn_NoAD.GameObject.SetActive(true);
            btn_NoAD.KillTweens();
        }
        if (isEffect)
        {
            rect.TweenScale(0f, EffectTime).SetEase(Ease.InBack);
            btn_NoAD?.TweenAnchorPosX(0f, EffectTime);
            return;
        }
        // Without the effect the end state is set directly, and only X is reset so the button
        // keeps its height.
        rect.LocalScale = Vector3.Zero;
        if (btn_NoAD != null)
        {
            btn_NoAD.AnchoredPosition = btn_NoAD.AnchoredPosition with { X = 0f };
        }
    }

    public void RefreshShowNoAD(List<int>? residucePokerNums)
    {
        _residucePokerNums = residucePokerNums ?? [];
        if (_residucePokerNums.Count == 0)
        {
            return;
        }
        // The list goes through the game data for the current mode before it is written to the
        // rows.
        gameData.SetCurrentGameModelScheduleNoAdData(gameData._gameModel, _residucePokerNums);
        for (var i = 0; i < noADInfos.Count && i < _residucePokerNums.Count; i++)
        {
            // With 15 rows, index 0 goes to row 14 and index 14 to row 0; negative counts show as
            // 0.
            SetText(noADInfos[noADInfos.Count - 1 - i].textNum, Math.Max(0, _residucePokerNums[i]));
        }
    }

    public void InitNoAD()
    {
        SetActive(tianlz, false);
        SetActive(dilz, false);
        foreach (var row in noADInfos)
        {
            SetText(row.textNum, 0);
        }
    }

    /// <summary>
    /// Call this before ShowDiLZ and before writing counts: it clears both kinds of mark and sets
    /// the numbers to 0. The id must lie between 0 and the number of rows minus 1.
    /// </summary>
    public void ShowTianLZ(int id)
    {
        foreach (var row in noADInfos)
        {
            row.tianLZ.SetActive(false);
            row.diLZ.SetActive(false);
            SetText(row.textNum, 0);
        }
        tianlz = noADInfos[noADInfos.Count - 1 - id].tianLZ;
        tianlz.SetActive(true);
    }

    public void ShowDiLZ(int id)
    {
        dilz = noADInfos[noADInfos.Count - 1 - id].diLZ;
        dilz.SetActive(true);
    }
}
