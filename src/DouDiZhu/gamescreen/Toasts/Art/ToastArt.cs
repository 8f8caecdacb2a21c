using DouDiZhu.App.Sound;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.GameScreen.Effects.Art;

namespace DouDiZhu.GameScreen.Toasts.Art;

/// <summary>The six toast pictures and the digit pictures of the digit rows.</summary>
public static class ToastArt
{
    /// <summary>The folder and prefix of the default digit pictures ("l_7.png").</summary>
    public const string DigitPrefix = "Assets/Editor/Res/MyRes/Texture/l_";

    private static readonly Color Pill = Color.FromBytes(0x1C, 0x12, 0x08, 0xE0);
    private static readonly Color PillBottom = Color.FromBytes(0x3A, 0x24, 0x10, 0xE8);

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Toast(store, FilePath.hint_goumaichenggong, "购买成功");
        Toast(store, FilePath.hint_fapaihou, "发牌后才能使用");
        Toast(store, FilePath.hint_shiyongchenggong, "使用成功");
        Toast(store, FilePath.hint_yishengxiao, "已经生效");
        Toast(store, FilePath.hint_strength, "体力充足");
        Toast(store, FilePath.hint_gongxihuode, "恭喜获得");
        foreach (var name in ArtWordsTools.PictureNames.Values)
        {
            var caption = name == "dian" ? "." : name;
            store.RegisterSprite(DigitPrefix + name + ".png", () => Digit(caption));
        }
    }

    private static void Toast(AssetStore store, string path, string caption)
    {
        var width = 140 + (caption.Length * 60);
        store.RegisterSprite(path, () => ArtShapes.Label(caption, width, 110, 56, Pill, PillBottom, ArtShapes.Gold, ArtShapes.Cream));
    }

    private static SpriteRecipe Digit(string caption)
    {
        var width = caption == "." ? 28 : 52;
        return new SpriteRecipe(width, 76,
        [
            new TextShape(caption, new RectF(2, 5, width, 76), 72, ArtShapes.DeepGold, TextAlign.MiddleCenter, true),
            new TextShape(caption, new RectF(0, 0, width, 76), 72, ArtShapes.Gold, TextAlign.MiddleCenter, true),
        ]);
    }
}
