/*
 * Turns a gold amount into a short label with a marker for ten thousands or hundred millions.
 * ShowGold is the entry point: it looks up the child objects on its first call, asks Format for
 * the display and applies the result to the markers and the text. Format is static and touches no
 * scene object, so its thresholds can be checked without building the panel.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Panels;

/// <summary>The gold counter: plain below ten thousand, in wan (W) up to a hundred million, in yi (Y) above.</summary>
public sealed class UI_Game_Gold : UIBase
{
    private SceneObject? go_wan;
    private SceneObject? go_yi;
    private Text? text_gold;
    private float normalSize;
    private bool isInit;

    public string Shown => text_gold?.Value ?? "";

    public bool IsWanShown => go_wan!.ActiveSelf;

    public bool IsYiShown => go_yi!.ActiveSelf;

    public float FontSize => text_gold!.FontSize;

    public float NormalSize => normalSize;

    public void ShowGold(int gold)
    {
        InitGo();
        var (wan, yi, scale, sizeDelta, text) = Format(gold);
        go_wan!.SetActive(wan);
        go_yi!.SetActive(yi);
        if (scale is { } s)
        {
            RectTransform.Of(wan ? go_wan : go_yi).LocalScale = new Vector3(s, s, 1f);
        }
        if (sizeDelta is { } d)
        {
            // The delta is added to the size captured at first use, not to the current one, so
            // repeated calls do not shrink the text step by step.
            text_gold!.FontSize = normalSize + d;
        }
        text_gold!.Value = text;
    }

    /// <summary>
    /// The display of <paramref name="gold"/>: markers, marker scale and font change (null: unchanged) and the text;
    /// integer division throughout, so 12,345 shows 1.20 with W and 123,456,789 shows 1.20 with Y.
    /// </summary>
    public static (bool Wan, bool Yi, float? Scale, float? SizeDelta, string Text) Format(int gold)
    {
        const int wan = 10_000, yi = 100_000_000;
        // Negative amounts also land here and are printed in full.
        if (gold < wan)
        {
            return (false, false, null, null, D(gold));
        }
        if (gold < 100_000)
        {
            return (true, false, 0.9f, -4f, D(gold / wan) + "." + D(gold % wan / 1_000) + "0");
        }
        // One decimal, cut and not rounded: 123,456 gives 12, then 3,456 / 1,000 = 3, so 12.3.
        if (gold < 1_000_000)
        {
            return (true, false, 0.9f, -4f, D(gold / wan) + "." + D(gold % wan / 1_000));
        }
        // Decimals stop at a million: 1,234,567 shows 123.
        if (gold < 10_000_000)
        {
            return (true, false, 1f, 0f, D(gold / wan));
        }
        if (gold < yi)
        {
            return (true, false, 0.85f, -6f, D(gold / wan));
        }
        return (false, true, 0.9f, -4f, D(gold / yi) + "." + D(gold % yi / 10_000_000) + "0");
    }

    private void InitGo()
    {
        if (isInit)
        {
            return;
        }
        go_wan = FindChild("Glod/W");
        go_yi = FindChild("Glod/Y");
        text_gold = FindAndGetComponent<Text>("Glod");
        normalSize = text_gold.FontSize;
        isInit = true;
    }

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
