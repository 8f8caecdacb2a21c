/*
 * Registers the toast and digit pictures as recipes drawn from shapes and text, under the asset
 * paths by which UISmallHitEffect and ArtWordsTools later request them. The digit set comes from
 * ArtWordsTools.PictureNames, so a character added to that table gets its picture here too.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Toasts.Art;

/// <summary>The six toast pictures and the digit pictures of the digit rows.</summary>
public static class ToastArt
{
    /// <summary>The folder and prefix of the default digit pictures ("l_7.png").</summary>
    public const string DigitPrefix = "Assets/Editor/Res/MyRes/Texture/l_";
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
            // The full stop is stored under the name "dian" but drawn as "."; every other name is
            // its own caption.
            var caption = name == "dian" ? "." : name;
            store.RegisterSprite(DigitPrefix + name + ".png", () => Digit(caption));
        }
    }

    private static void Toast(AssetStore store, string path, string caption)
    {
        // The width grows with the text: four characters give 140 + 240 = 380, seven give 560.
        var width = 140 + (caption.Length * 60);
        store.RegisterSprite(path, () => ArtShapes.Label(caption, width, 110, 56, Palette.Soot.WithAlpha(0.88f), Palette.Umber.WithAlpha(0.91f), Palette.Gold, Palette.Cream));
    }

    private static SpriteRecipe Digit(string caption)
    {
        // The full stop gets a narrower picture so that it leaves no digit-wide gap in a number.
        // The darker copy, offset right and down, precedes the gold one and shows as its shadow.
        var width = caption == "." ? 28 : 52;
        return new SpriteRecipe(width, 76,
        [
            new TextShape(caption, new RectF(2, 5, width, 76), 72, Palette.DeepGold, TextAlign.MiddleCenter, true),
            new TextShape(caption, new RectF(0, 0, width, 76), 72, Palette.Gold, TextAlign.MiddleCenter, true),
        ]);
    }
}
