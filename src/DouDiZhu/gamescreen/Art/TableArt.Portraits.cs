/*
 * Draws the players' portraits from plain shapes, one for each mix of role, sex and face.
 * RegisterPortraits walks PortraitNames and gives the store a factory per name; when a factory
 * runs, Portrait builds the shape list and wraps it in a recipe. The list runs from back to front,
 * so the order of the Add calls decides what covers what. The hat, eye and mouth helpers take the
 * face centre and return shapes placed relative to it, with y growing downwards. Nothing is kept
 * between portraits, so each can be built alone and in any order.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Art;

public static partial class TableArt
{
    /// <summary>
    /// Side of the square canvas. Only the backing disc and the face centre scale with it; the
    /// features use fixed offsets, so changing this alone leaves the face at its old size.
    /// </summary>
    public const int PortraitSize = 180;

    /// <summary>
    /// These values are not the face numbers of PortraitNames: Cry is 2 here but face 0 there, so a
    /// face must go through the switch in RegisterPortraits and not a cast.
    /// </summary>
    private enum Mood
    {
        Idle,
        Laugh,
        Cry,
    }
    /// <summary>Portrait file names by role, sex and face, as the avatar looks them up.</summary>
    public static readonly IReadOnlyList<(string Name, bool IsLandlord, bool IsFemale, int Face)> PortraitNames =
    [
        ("dizhuku", true, false, 0), ("dizhuxiao", true, false, 1), ("dizhudaiji", true, false, 2),
        ("fu_ku", true, true, 0), ("fu_xiao", true, true, 1), ("fu", true, true, 2),
        ("nongminku", false, false, 0), ("nongminkaixin", false, false, 1), ("daijinongmin", false, false, 2),
        ("qiong_ku", false, true, 0), ("qiong_xiao", false, true, 1), ("qiong", false, true, 2),
    ];

    private static void RegisterPortraits(AssetStore store)
    {
        // The loop variables are new on each pass, so each factory below keeps its own role, sex
        // and mood even if it runs after the loop has ended.
        foreach (var (name, isLandlord, isFemale, face) in PortraitNames)
        {
            // Face numbers follow the avatar's order: crying 0, laughing 1, idle 2.
            var mood = face switch { 0 => Mood.Cry, 1 => Mood.Laugh, _ => Mood.Idle };
            store.RegisterSprite(TableSprites.Portrait(name), () => Portrait(isLandlord, isFemale, mood));
        }
    }

    private static SpriteRecipe Portrait(bool isLandlord, bool isFemale, Mood mood)
    {
        const float s = PortraitSize;
        // The face sits 12 below the middle of the disc, at (90, 102), to leave room for the hat:
        // the landlord's crown reaches 84 above the centre, which is y 18.
        var centre = new Vector2(s / 2f, (s / 2f) + 12f);
        var shapes = new List<SpriteShape>
        {
            new CircleShape(new Vector2(s / 2f, s / 2f), (s / 2f) - 2f,
                isLandlord ? Palette.DarkCrimson : Palette.Azure,
                Palette.Gold, 5f),
        };
        // Long hair goes in before the face so that the face covers its middle. It is 64 wide on
        // each side against the face's 52, and ends at y 158 against 154, leaving a rim at the
        // sides and below the chin.
        if (isFemale)
        {
            shapes.Add(new CircleShape(centre + new Vector2(0f, -6f), 64f, Palette.HairAuburn));
            shapes.Add(new RoundedRectShape(new RectF(centre.X - 64f, centre.Y - 10f, 128f, 66f), 20f, Palette.HairAuburn));
        }
        shapes.Add(new CircleShape(centre, 52f, Palette.Skin, Palette.SkinEdge, 2f));
        // The fringe comes after the face, to lie on the forehead, and before the hat, which hides
        // its top. Its inner points stop about 30 above the centre, clear of the eyes at 4 above.
        shapes.Add(isFemale
            ? new PolygonShape([centre + new Vector2(-54f, -8f), centre + new Vector2(-40f, -46f), centre + new Vector2(0f, -58f),
                centre + new Vector2(40f, -46f), centre + new Vector2(54f, -8f), centre + new Vector2(20f, -34f), centre + new Vector2(-24f, -30f)],
                Palette.HairAuburn)
            : new PolygonShape([centre + new Vector2(-52f, -10f), centre + new Vector2(-44f, -42f), centre + new Vector2(0f, -56f),
                centre + new Vector2(44f, -42f), centre + new Vector2(52f, -10f), centre + new Vector2(30f, -30f), centre + new Vector2(-30f, -30f)],
                Palette.HairDark));
        shapes.AddRange(isLandlord ? LandlordHat(centre) : StrawHat(centre));
        shapes.AddRange(Eyes(centre, mood));
        // The cheeks follow the eyes, so on a crying face their translucent colour tints the outer
        // edge of the tears.
        shapes.Add(new CircleShape(centre + new Vector2(-30f, 18f), 9f, Palette.Cheek.WithAlpha(0.63f)));
        shapes.Add(new CircleShape(centre + new Vector2(30f, 18f), 9f, Palette.Cheek.WithAlpha(0.63f)));
        shapes.AddRange(Mouth(centre, mood));
        // A moustache for the male landlord only. It comes last because its inner ends, 14 to each
        // side, touch the corners of the laughing mouth at 16.
        if (isLandlord && !isFemale)
        {
            shapes.Add(new LineShape(centre + new Vector2(-14f, 20f), centre + new Vector2(-30f, 28f), 4f, Palette.HairDark));
            shapes.Add(new LineShape(centre + new Vector2(14f, 20f), centre + new Vector2(30f, 28f), 4f, Palette.HairDark));
        }
        return new SpriteRecipe(PortraitSize, PortraitSize, shapes);
    }

    private static IEnumerable<SpriteShape> LandlordHat(Vector2 c)
    {
        yield return new PolygonShape([c + new Vector2(-44f, -44f), c + new Vector2(-36f, -84f), c + new Vector2(36f, -84f),
            c + new Vector2(44f, -44f)], Palette.Gold);
        // The band spans 52 to 38 above the centre and so covers the crown's lower edge at 44.
        yield return new RoundedRectShape(new RectF(c.X - 52f, c.Y - 52f, 104f, 14f), 6f, Palette.DeepGold);
        yield return new CircleShape(c + new Vector2(0f, -66f), 10f, Palette.Red, Color.White, 2f);
    }

    private static IEnumerable<SpriteShape> StrawHat(Vector2 c)
    {
        yield return new RoundedRectShape(new RectF(c.X - 74f, c.Y - 52f, 148f, 18f), 9f, Palette.Straw, Palette.DarkStraw, Palette.DarkStraw, 2f);
        // Here the crown follows the brim and overlaps it, and the ribbon then crosses the crown
        // just above its base.
        yield return new PolygonShape([c + new Vector2(-34f, -46f), c + new Vector2(-22f, -82f), c + new Vector2(22f, -82f),
            c + new Vector2(34f, -46f)], Palette.Straw);
        yield return new RoundedRectShape(new RectF(c.X - 33f, c.Y - 56f, 66f, 8f), 3f, Palette.Red);
    }

    private static IEnumerable<SpriteShape> Eyes(Vector2 c, Mood mood)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors only the eye's position; the offsets below are the same for
            // both eyes unless they use it themselves.
            var eye = c + new Vector2(side * 20f, -4f);
            switch (mood)
            {
                case Mood.Laugh:
                    yield return new LineShape(eye + new Vector2(-9f, 4f), eye + new Vector2(0f, -5f), 4f, Palette.Ink);
                    yield return new LineShape(eye + new Vector2(0f, -5f), eye + new Vector2(9f, 4f), 4f, Palette.Ink);
                    break;
                case Mood.Cry:
                    // The end height is 2 * side - 1: the left eye gets -3, a level line, and the
                    // right eye gets 1, a line that drops by 4.
                    yield return new LineShape(eye + new Vector2(-9f, -3f), eye + new Vector2(9f, 2f * side - 1f), 4f, Palette.Ink);
                    yield return new PolygonShape([eye + new Vector2(-3f, 6f), eye + new Vector2(3f, 6f), eye + new Vector2(5f, 24f),
                        eye + new Vector2(0f, 30f), eye + new Vector2(-5f, 24f)], Palette.Ice);
                    break;
                default:
                    yield return new CircleShape(eye, 6f, Palette.Ink);
                    yield return new CircleShape(eye + new Vector2(2f, -2f), 2f, Color.White);
                    break;
            }
        }
    }

    private static IEnumerable<SpriteShape> Mouth(Vector2 c, Mood mood)
    {
        var m = c + new Vector2(0f, 24f);
        switch (mood)
        {
            case Mood.Laugh:
                yield return new PolygonShape([m + new Vector2(-16f, -4f), m + new Vector2(16f, -4f), m + new Vector2(10f, 9f),
                    m + new Vector2(0f, 13f), m + new Vector2(-10f, 9f)], Palette.Lip);
                break;
            case Mood.Cry:
                // The middle point is 8 higher than the ends, which turns the mouth down; the idle
                // mouth below puts it 4 lower for a slight smile.
                yield return new LineShape(m + new Vector2(-12f, 6f), m + new Vector2(0f, -2f), 4f, Palette.LipLine);
                yield return new LineShape(m + new Vector2(0f, -2f), m + new Vector2(12f, 6f), 4f, Palette.LipLine);
                break;
            default:
                yield return new LineShape(m + new Vector2(-10f, 0f), m + new Vector2(0f, 4f), 4f, Palette.LipLine);
                yield return new LineShape(m + new Vector2(0f, 4f), m + new Vector2(10f, 0f), 4f, Palette.LipLine);
                break;
        }
    }
}
