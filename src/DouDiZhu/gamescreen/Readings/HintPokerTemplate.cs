using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Template;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;

namespace DouDiZhu.GameScreen.Readings;

/// <summary>The readings chooser on the match screen, its row and its pooled small card.</summary>
internal static class HintPokerTemplate
{
    /// <summary>Where the panel stands: above the room panel and the played row, clear of the hand.</summary>
    private const float PanelY = 200f;

    private const float CardWidth = 52.15f;
    private const float CardHeight = 73.15f;

    /// <summary>The chooser "HintPoker" over the whole screen, hidden; its dimmed backdrop takes the taps beside the rows.</summary>
    public static void Build(RectTransform table)
    {
        var panel = RectTransform.Create("HintPoker", table);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        UiBuild.Picture(panel, null, Palette.Ink.WithAlpha(0.35f), raycast: true);
        PictureBox("BackGround", panel, TableSprites.ReadingsPanel, 0f, PanelY, 438.3f, 233.3f);
        var view = Box("Scroll View", panel, 0f, PanelY, 400.3f, 165.3f);
        var viewport = UiBuild.Fill("Viewport", view);
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAlign.UpperLeft;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.Viewport = viewport;
        PictureBox("Scrollbar Vertical", view, TableSprites.ScrollBar, -8f, 0f, 10f, 120f, new Vector2(1f, 0.5f));
        var root = RectTransform.Of(Row());
        root.GameObject.Name = "root";
        root.SetParent(panel, false);
        root.GameObject.SetActive(false);
        panel.GameObject.AddComponent<UI_Game_HintPoker>();
        panel.GameObject.SetActive(false);
    }

    /// <summary>One reading's row: a faint plate that takes the tap; the panel lays its cards on it.</summary>
    public static SceneObject Row()
    {
        var row = Box("row", null, 0f, 0f, 180f, 82f);
        UiBuild.Picture(row, TableSprites.ReadingRow, raycast: true);
        row.GameObject.AddComponent<Button>();
        return row.GameObject;
    }

    /// <summary>The small card "HintPoker": the shared card face scaled down, one suit, and the bomb sign "zha".</summary>
    public static SceneObject Card()
    {
        var root = Box("HintPoker", null, 0f, 0f, CardWidth, CardHeight);
        var face = CardTemplates.Face(root, raycast: false, bigSuit: false);
        float scale = CardWidth / CardTemplates.CardWidth;
        face.LocalScale = new Vector3(scale, scale, 1f);
        PictureBox("zha", root, TableSprites.BombSign, 0f, 0f, 30f, 30f).GameObject.SetActive(false);
        root.GameObject.AddComponent<UI_HintPoker>();
        return root.GameObject;
    }
}
