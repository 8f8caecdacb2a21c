using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Announcements;

/// <summary>The pictures of the announcement pop-up: its panel, title ribbon and the inset sheet the text sits on.</summary>
public static class AnnouncementArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/gonggao/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Sheet = Folder + "sheet.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1300, 820));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("游戏公告", 560, 140));
        store.RegisterSprite(Sheet, () => ArtShapes.Plate(1180, 600, 24f, Palette.Parchment, Palette.Paper, Palette.PaperLine, 3f));
    }
}
