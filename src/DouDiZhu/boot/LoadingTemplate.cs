using System.Numerics;
using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Boot;

/// <summary>
/// The loading picture "LoadingBG": background, the title 斗地主, the bar "InfoBG/ProgressBG/progress" and the
/// first-start consent dialogue, whose links open pages of <paramref name="webSite"/>.
/// </summary>
public static class LoadingTemplate
{
    public static SceneObject Build(string? webSite)
    {
        var root = UiBuild.Fill(TemplateStr.LoadingBG, null);
        UiBuild.Picture(UiBuild.Fill("BG", root), StartupArt.LoadingBackground);
        var title = UiBuild.Box("Title", root, new Vector2(0f, 170f), new Vector2(1200f, 300f));
        UiBuild.Label(title, "斗地主", 220f, Palette.PaleGold, bold: true, outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Subtitle", root, new Vector2(0f, -20f), new Vector2(1400f, 80f)),
            "经典 · 不洗牌 · 癞子 · 闯关 · 残局", 48f, Palette.Cream);
        var info = UiBuild.Box("InfoBG", root, new Vector2(0f, -300f), new Vector2(1400f, 220f));
        UiBuild.Picture(info, StartupArt.InfoPanel);
        var back = UiBuild.Box("ProgressBG", info, new Vector2(0f, -20f), new Vector2(1200f, 48f));
        UiBuild.Picture(back, StartupArt.ProgressBack);
        var bar = UiBuild.Fill("progress", back);
        var fill = UiBuild.Fill("Fill", bar);
        UiBuild.Picture(fill, StartupArt.ProgressFill);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        UiBuild.Label(UiBuild.Box("Tip", info, new Vector2(0f, 60f), new Vector2(1200f, 60f)), "正在加载牌桌…", 40f, Color.White);
        UI_LoginIn.Build(root, webSite);
        return root.GameObject;
    }

    /// <summary>The layout record of a built template: the same placement for every shape, the tablet's bar a little higher.</summary>
    public static Adaptive Record(Func<SceneObject> build, string tabletLift)
    {
        var record = new Adaptive();
        foreach (var shape in new[] { Adaptive.PlatformType.iPhone, Adaptive.PlatformType.iPad, Adaptive.PlatformType.iphoneX })
        {
            var info = AdaptiveTools.Capture(build(), shape);
            // A 4:3 screen shows more height: its lower panel moves up into the picture.
            foreach (var entry in info.tranInfosList.Where(e => shape == Adaptive.PlatformType.iPad && e.name == tabletLift))
            {
                entry.position.Y += 60f;
            }
            record.RectInfoList.Add(info);
        }
        return record;
    }
}
