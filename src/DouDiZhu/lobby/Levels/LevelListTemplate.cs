/*
 * Hands the asset store a drawing delegate for each picture of the level list and a builder for
 * each of its two templates. Build assembles the pop-up and attaches UI_InfoParticulars to the
 * root and UI_InfoParticularsList to the scroll view; those components later find their children
 * by name, so the names given here are a contract with them. BuildRow makes both the fixed
 * own-level row and the recycled list rows, which lets UI_InfoParticularsListItem.Show fill either
 * kind.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Levels;

/// <summary>
/// The level list's pictures and templates: the pop-up with its scroll view "BG/List" (clipped "Viewport" and its
/// "Content") and the fixed own-level row "BG/MyLevelInfoItem", and the row template "LevelInfoItem".
/// </summary>
public static class LevelListTemplate
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/levellist/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Row = Folder + "row.png";
    public const string MyRow = Folder + "my_row.png";
    public const string Well = Folder + "well.png";

    /// <summary>
    /// The list reads the height back from a pooled row and adds its 12 gap, so rows sit 132 apart.
    /// The plates drawn in Register repeat 1000 by 120 as plain numbers and have to change together
    /// with this.
    /// </summary>
    public static readonly Vector2 RowSize = new(1000f, 120f);
    /// <summary>
    /// The height decides how many row objects the list creates: for 520 it is ceil(520 / 132) + 1
    /// = 5, or fewer when the table has fewer levels.
    /// </summary>
    public static readonly Vector2 ListSize = new(1040f, 520f);

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1200, 960));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("等级详情", 560, 140));
        store.RegisterSprite(Row, () => ArtShapes.Plate(1000, 120, 24, Palette.Cream, Palette.Parchment, Palette.Gold, 3));
        store.RegisterSprite(MyRow, () => ArtShapes.Plate(1000, 120, 24, Palette.PaleGold, Palette.Amber, Palette.DeepGold, 4));
        store.RegisterSprite(Well, () => ArtShapes.Plate(1040, 520, 24, Color.Black.WithAlpha(0.3f), null, Palette.Gold.WithAlpha(0.5f), 2));
        store.RegisterTemplate(UIManager.TemplatePath<UI_InfoParticulars>(), Build);
        store.RegisterTemplate(UI_InfoParticularsList.RowTemplate, () => BuildRow("LevelInfoItem", Row).GameObject);
    }

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_InfoParticulars>(), null);
        // The shade takes raycasts because UI_InfoParticulars listens for clicks on this root
        // object to close the pop-up.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1200f, 960f));
        UiBuild.Picture(bg, Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 470f), new Vector2(560f, 140f)), Title);
        UiBuild.Button("Btn_Close", bg, new Vector2(560f, 440f), new Vector2(96f, 96f), PopUpArt.Close, "", 10f, Color.White);
        UiBuild.Label(UiBuild.Box("Caption", bg, new Vector2(0f, 360f), new Vector2(1000f, 50f)), "我的等级", 36f, Palette.Straw, bold: true);
        // Has to be a direct child of "BG" under this name: the list component looks it up through
        // its own parent.
        var mine = BuildRow("MyLevelInfoItem", MyRow);
        mine.SetParent(bg, worldPositionStays: false);
        // BuildRow anchors a row at its parent's top; re-anchoring to the centre makes the 270
        // below count upwards from the middle of the panel.
        mine.AnchorMin = mine.AnchorMax = mine.Pivot = new Vector2(0.5f, 0.5f);
        mine.AnchoredPosition = new Vector2(0f, 270f);
        UiBuild.Label(UiBuild.Box("ListCaption", bg, new Vector2(0f, 170f), new Vector2(1000f, 50f)), "全部等级", 36f, Palette.Straw, bold: true);
        var list = UiBuild.Box("List", bg, new Vector2(0f, -120f), ListSize);
        UiBuild.Picture(list, Well, raycast: true);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UiBuild.Box("Viewport", list, Vector2.Zero, ListSize - new Vector2(20f, 20f));
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        // Content spans the viewport's width and hangs from its top edge. With the pivot at the
        // top, added height grows downwards and the Y position rises from 0 as the list scrolls,
        // which is what Recycle divides by the row spacing: Y = 264 gives first index 264 / 132 =
        // 2.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        // The height stays zero until the list has counted its levels and sets the full length.
        content.SizeDelta = Vector2.Zero;
        scroll.Viewport = viewport;
        scroll.Content = content;
        // Both components go on after the hierarchy is complete, since their Awake methods look up
        // children and dereference the results without a null check.
        list.GameObject.AddComponent<UI_InfoParticularsList>();
        root.GameObject.AddComponent<UI_InfoParticulars>();
        return root.GameObject;
    }

    /// <summary>A row: "LV" with its outline, "TitleBG" with "Title", and "Grade"; anchored at the top of its parent.</summary>
    private static RectTransform BuildRow(string name, string plate)
    {
        var row = RectTransform.Create(name);
        // With anchor and pivot at the top, ChangeId can place index i at -132 * i; index 0
        // touches the top of the content.
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = RowSize;
        UiBuild.Picture(row, plate);
        UiBuild.Label(UiBuild.Box("LV", row, new Vector2(-360f, 0f), new Vector2(220f, 90f)), "LV.0", 54f, Color.White, bold: true,
            outline: Palette.LevelOutlineGreen);
        var title = UiBuild.Box("TitleBG", row, new Vector2(-80f, 0f), new Vector2(100f, 100f));
        // Level 1 pictures, "LV.0" and the empty grade only fill the row until Show writes a model
        // into it.
        UiBuild.Picture(title, FilePath.GetLevelInfoBG(1));
        UiBuild.Picture(UiBuild.Box("Title", title, Vector2.Zero, new Vector2(70f, 52f)), FilePath.GetLevelInfo(1));
        UiBuild.Label(UiBuild.Box("GradeCaption", row, new Vector2(160f, 0f), new Vector2(200f, 60f)), "所需积分", 34f, Palette.Chestnut,
            TextAlign.MiddleRight);
        UiBuild.Label(UiBuild.Box("Grade", row, new Vector2(360f, 0f), new Vector2(200f, 60f)), "", 40f, Palette.Umber, TextAlign.MiddleLeft,
            bold: true);
        return row;
    }
}
