/*
 * Holds the keys under which EffectArt.Register stores the effect pictures and by which they can
 * be looked up. The names look like image files, but the registered pictures are drawn by code, so
 * a key added here also needs a builder there.
 */
namespace DouDiZhu.GameScreen.Effects.Art;

/// <summary>The asset paths of the effect pictures.</summary>
public static class EffectSprites
{
    /// <summary>
    /// Must keep its closing slash, since the names are joined to it directly: without it the first
    /// key would end in "Effectsbomb.png".
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/Effects/";

    public const string Bomb = Folder + "bomb.png";
    public const string Blast = Folder + "blast.png";
    public const string BombTitle = Folder + "title_bomb.png";
    public const string Spark = Folder + "spark.png";
    public const string Smoke = Folder + "smoke.png";
    public const string Rocket = Folder + "rocket.png";
    public const string RocketFlame = Folder + "rocket_flame.png";
    public const string RocketTitle = Folder + "title_rocket.png";
    public const string Plane = Folder + "plane.png";
    public const string PlaneTitle = Folder + "title_plane.png";
    public const string ShunZiTitle = Folder + "title_shunzi.png";
    public const string LianDuiTitle = Folder + "title_liandui.png";
    public const string SpringTitle = Folder + "title_spring.png";
    public const string Glow = Folder + "glow.png";
    public const string Petal = Folder + "petal.png";
    public const string Confetti = Folder + "confetti.png";
    public const string Star = Folder + "star.png";
    public const string TianLai = Folder + "tianlai.png";
    public const string DiLai = Folder + "dilai.png";
    public const string Streak = Folder + "streak.png";
}
