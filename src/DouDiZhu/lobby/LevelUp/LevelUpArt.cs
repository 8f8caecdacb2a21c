using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Lobby.LevelUp;

/// <summary>The level-up screen's pictures and its template registration.</summary>
public static class LevelUpArt
{
    public const string Panel = "Assets/Editor/Res/MyRes/Texture/LevelUp/panel.png";
    public const string Title = "Assets/Editor/Res/MyRes/Texture/LevelUp/title.png";
    public const string Coin = "Assets/Editor/Res/MyRes/Texture/LevelUp/coin.png";
    public const string Button = "Assets/Editor/Res/MyRes/Texture/LevelUp/button.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.Plate(900, 600, 40, Palette.Mahogany, Palette.DarkMahogany, Palette.Gold, 6));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("恭喜升级", 520, 150));
        store.RegisterSprite(Coin, () => ArtShapes.Coin(70, "¥", 44));
        store.RegisterSprite(Button, () => ArtShapes.Pill(300, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UILevelUp, UI_LevelUp.Build);
    }
}
