/*
 * Maps the asset paths of the reward pop-ups to pictures drawn in code. The constants are keys:
 * Register hands the store a recipe factory under each, and RewardTemplate and UI_Congratulate
 * pass the same constants when they build or swap an image. A new picture therefore needs both a
 * constant and a registration.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Reward;

/// <summary>The pictures of the reward pop-ups: panel, the two titles, the rotating light, the burst and the reward icons.</summary>
public static class RewardArt
{
    /// <summary>
    /// Only a prefix for the paths below; no picture is registered under it.
    /// </summary>
    public const string Texture = "Assets/Editor/Res/MyRes/Texture/";
    public const string BoughtTitle = Texture + "GouMaiChengGong.png";
    public const string ReceivedTitle = Texture + "GongXiHuoDe.png";
    public const string Panel = Texture + "reward/panel.png";
    public const string Light = Texture + "reward/light.png";
    public const string Burst = Texture + "reward/burst.png";
    public const string IconGold = Texture + "reward/icon_gold.png";
    public const string IconCounter = Texture + "reward/icon_counter.png";
    public const string IconDouble = Texture + "reward/icon_double.png";
    public const string Button = Texture + "reward/button.png";
    public const string VideoTag = Texture + "reward/video_tag.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // Both titles measure 600 by 150, as does the "tu" box in UI_Congratulate.Build, so one
        // can replace the other in place.
        store.RegisterSprite(BoughtTitle, () => ArtShapes.TitleRibbon("购买成功", 600, 150));
        store.RegisterSprite(ReceivedTitle, () => ArtShapes.TitleRibbon("恭喜获得", 600, 150));
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(900, 600));
        // The point 260, 260 is the middle of the 520 square, which keeps the star centred in its
        // picture.
        store.RegisterSprite(Light, () => new SpriteRecipe(520, 520,
        [
            new PolygonShape(ArtPolygons.Star(new Vector2(260f, 260f), 258f, 60f, 12), Palette.PaleGold.WithAlpha(0.35f)),
        ]));
        store.RegisterSprite(Burst, () => ArtShapes.Glow(420, Palette.Yellow));
        store.RegisterSprite(IconGold, () => ArtShapes.Coin(170, "金", 90));
        store.RegisterSprite(IconCounter, () => Icon("记", Palette.Sky, Palette.DeepSky));
        store.RegisterSprite(IconDouble, () => Icon("×2", Palette.Orange, Palette.DeepOrange));
        store.RegisterSprite(Button, () => ArtShapes.Pill(300, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(VideoTag, () => ArtShapes.Tag("视频奖励", 220, 56, Palette.Teal, Palette.DeepTeal, Color.White));
    }

    /// <summary>
    /// The plate is inset by 5 on each side (5 + 160 + 5 = 170), and the glyph uses the same
    /// rectangle, so it sits in the plate's middle. The 170 size matches the gold coin and the icon
    /// boxes in UI_Congratulate.Build.
    /// </summary>
    private static SpriteRecipe Icon(string glyph, Color top, Color bottom) => new(170, 170,
    [
        new RoundedRectShape(new RectF(5f, 5f, 160f, 160f), 36f, top, bottom, Palette.PaleGold, 5f),
        new TextShape(glyph, new RectF(5f, 5f, 160f, 160f), 80f, Color.White, TextAlign.MiddleCenter, Bold: true),
    ]);
}
