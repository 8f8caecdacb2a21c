using System.Numerics;
using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.GameScreen.Effects.Art;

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
        store.RegisterSprite(Panel, () => ArtShapes.Plate(900, 600, 40, Color.FromBytes(0x7A, 0x2A, 0x12), Color.FromBytes(0x3A, 0x10, 0x06), ArtShapes.Gold, 6));
        store.RegisterSprite(Title, () => ArtShapes.Ribbon("恭喜升级", 520, 150, ArtShapes.Red, ArtShapes.DeepRed, ArtShapes.Gold));
        store.RegisterSprite(Coin, () => new SpriteRecipe(70, 70,
            [new CircleShape(new Vector2(35), 34, ArtShapes.Gold, ArtShapes.DeepGold, 5), new TextShape("¥", new RectF(0, 0, 70, 70), 44, ArtShapes.DeepGold, TextAlign.MiddleCenter, true)]));
        store.RegisterSprite(Button, () => ArtShapes.Label("", 300, 110, 10, Color.FromBytes(0xFF, 0xA7, 0x26), Color.FromBytes(0xE6, 0x5C, 0x00), ArtShapes.Cream, ArtShapes.Cream));
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UILevelUp, UI_LevelUp.Build);
    }
}
