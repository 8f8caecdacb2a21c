using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using static DouDiZhu.GameScreen.Template.TableBuild;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The waiting veil "GameLoading" over a running request: it takes every tap until it is closed by name.</summary>
public sealed class UI_GameLoading : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.GameLoading;

    public static SceneObject Build()
    {
        var root = MessWindowTemplates.Shade(TemplateStr.GameLoading);
        var plate = PictureBox("BG", root, MessArt.Bubble, 0f, 0f, 420f, 140f);
        LabelBox("Text", plate, "加载中…", 48f, Palette.Chestnut, 0f, 0f, 380f, 120f, bold: true);
        root.GameObject.AddComponent<UI_GameLoading>();
        return root.GameObject;
    }
}
