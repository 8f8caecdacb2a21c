/*
 * Holds the shared colours as static read-only values, grouped by hue, followed by a few roles
 * derived from them with a lower alpha. The card drawings read these fields while building their
 * recipes, so changing one value recolours each picture that uses it the next time its recipe is
 * built. Static fields are initialised from top to bottom, which makes the order matter: a derived
 * colour has to stand below the colour it is made from. Most entries are given as red, green and
 * blue bytes, while the signal and level outline colours are given as fractions from 0 to 1.
 */
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Presentation.Art;

/// <summary>
/// The one palette of the game's pictures and screens. Every drawing and screen takes its colours from here, so a
/// gold is the same gold on the table, the result, the share picture and the lobby.
/// </summary>
public static class Palette
{
    // Golds and yellows.
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);
    public static readonly Color DeepGold = Color.FromBytes(0xC2, 0x7A, 0x0A);
    public static readonly Color PaleGold = Color.FromBytes(0xFF, 0xE0, 0x82);
    /// <summary>
    /// The gold of the cards: the wild badges and medals, the card back's frame and star, and the
    /// big joker's crown and small-card star all take it, so they change together.
    /// </summary>
    public static readonly Color Amber = Color.FromBytes(0xFF, 0xC1, 0x07);
    /// <summary>
    /// Edges the amber shapes on the cards and frames the wild small card, so it has to stay
    /// clearly darker than Amber.
    /// </summary>
    public static readonly Color Bronze = Color.FromBytes(0xB2, 0x6A, 0x00);
    public static readonly Color DarkBronze = Color.FromBytes(0x8D, 0x4A, 0x00);
    public static readonly Color Straw = Color.FromBytes(0xE8, 0xC2, 0x6A);
    public static readonly Color DarkStraw = Color.FromBytes(0xB0, 0x84, 0x30);
    public static readonly Color Yellow = Color.FromBytes(0xFF, 0xE0, 0x4A);
    public static readonly Color DeepYellow = Color.FromBytes(0xF0, 0x9A, 0x10);

    // Oranges and reds.
    public static readonly Color Orange = Color.FromBytes(0xFF, 0xA7, 0x26);
    public static readonly Color DeepOrange = Color.FromBytes(0xE6, 0x5C, 0x00);
    public static readonly Color Fire = Color.FromBytes(0xFF, 0x8A, 0x1E);
    /// <summary>
    /// Shares its red and blue with Fire and differs only in green, 0x4A against 0x8A, which moves
    /// it from orange towards red.
    /// </summary>
    public static readonly Color Ember = Color.FromBytes(0xFF, 0x4A, 0x1E);
    /// <summary>
    /// The card back's lattice uses this at alpha 0.56 over DarkCrimson, so the lines look darker
    /// there than this value.
    /// </summary>
    public static readonly Color Coral = Color.FromBytes(0xEF, 0x53, 0x50);
    public static readonly Color Red = Color.FromBytes(0xE0, 0x33, 0x2B);
    /// <summary>
    /// The red of hearts and diamonds on both card sizes, of the red rank pictures and of the big
    /// joker's text; changing it in one place keeps ranks and suits matched.
    /// </summary>
    public static readonly Color Crimson = Color.FromBytes(0xC6, 0x28, 0x28);
    /// <summary>
    /// The field of the card back, passed together with Maroon; the lattice has to stay visible
    /// against it.
    /// </summary>
    public static readonly Color DarkCrimson = Color.FromBytes(0xB7, 0x1C, 0x1C);
    public static readonly Color DeepRed = Color.FromBytes(0x8E, 0x14, 0x10);
    /// <summary>
    /// Writes the rank and the wild character on amber, and so needs strong contrast with that
    /// gold.
    /// </summary>
    public static readonly Color DarkRed = Color.FromBytes(0x7F, 0x00, 0x00);
    public static readonly Color Maroon = Color.FromBytes(0x6D, 0x0A, 0x0A);
    public static readonly Color Oxblood = Color.FromBytes(0x4A, 0x08, 0x08);
    public static readonly Color Lip = Color.FromBytes(0xB0, 0x20, 0x30);
    public static readonly Color LipLine = Color.FromBytes(0x90, 0x20, 0x20);

    // Browns and inks.
    public static readonly Color Mahogany = Color.FromBytes(0x7A, 0x2A, 0x12);
    public static readonly Color Chestnut = Color.FromBytes(0x5D, 0x1A, 0x0B);
    public static readonly Color DarkMahogany = Color.FromBytes(0x3A, 0x10, 0x06);
    public static readonly Color Umber = Color.FromBytes(0x3A, 0x1E, 0x05);
    public static readonly Color Soot = Color.FromBytes(0x1C, 0x12, 0x08);
    public static readonly Color Wood = Color.FromBytes(0x8B, 0x5A, 0x2B);
    public static readonly Color Taupe = Color.FromBytes(0x8D, 0x6E, 0x63);
    /// <summary>
    /// The black of spades, clubs and the small joker, a soft near-black of 33 in each channel
    /// rather than 0.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(0x21, 0x21, 0x21);
    public static readonly Color HairDark = Color.FromBytes(0x2B, 0x1D, 0x14);
    public static readonly Color HairAuburn = Color.FromBytes(0x5A, 0x2E, 0x1A);

    // Creams, paper and skin.
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xDC);
    public static readonly Color Parchment = Color.FromBytes(0xF2, 0xE2, 0xB8);
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xFE, 0xFA);
    /// <summary>
    /// Passed as the second colour beside Paper on the card faces, slightly darker so the face
    /// keeps a gentle shade.
    /// </summary>
    public static readonly Color PaperShade = Color.FromBytes(0xF1, 0xEC, 0xE0);
    /// <summary>
    /// Draws the thin inner frame of the large card face, a step darker than PaperShade so that it
    /// still shows.
    /// </summary>
    public static readonly Color PaperLine = Color.FromBytes(0xE4, 0xDC, 0xC8);
    public static readonly Color Skin = Color.FromBytes(0xFF, 0xDB, 0xB0);
    public static readonly Color SkinEdge = Color.FromBytes(0xD8, 0xA0, 0x70);
    public static readonly Color Cheek = Color.FromBytes(0xF4, 0x8C, 0x7C);

    // Greys and steels.
    public static readonly Color Snow = Color.FromBytes(0xF4, 0xF7, 0xFF);
    public static readonly Color LightGrey = Color.FromBytes(0xEE, 0xEE, 0xEE);
    /// <summary>
    /// The outline of ordinary cards and of the card back, and also the small joker's crown.
    /// </summary>
    public static readonly Color Grey = Color.FromBytes(0x9E, 0x9E, 0x9E);
    /// <summary>
    /// Edges the small joker's crown and face, the part Bronze plays for the big joker.
    /// </summary>
    public static readonly Color DarkGrey = Color.FromBytes(0x50, 0x50, 0x50);
    public static readonly Color Smoke = Color.FromBytes(0x70, 0x70, 0x78);
    public static readonly Color Slate = Color.FromBytes(0x90, 0xA4, 0xAE);
    public static readonly Color Gunmetal = Color.FromBytes(0x5A, 0x5E, 0x6E);
    public static readonly Color Charcoal = Color.FromBytes(0x26, 0x32, 0x38);
    public static readonly Color Coal = Color.FromBytes(0x26, 0x26, 0x2E);

    // Blues and purples.
    public static readonly Color Ice = Color.FromBytes(0x6E, 0xD0, 0xFF);
    public static readonly Color Sky = Color.FromBytes(0x4F, 0xA3, 0xF7);
    public static readonly Color Azure = Color.FromBytes(0x2A, 0x7C, 0xD8);
    public static readonly Color DeepSky = Color.FromBytes(0x15, 0x5F, 0xC0);
    public static readonly Color Mist = Color.FromBytes(0xC8, 0xD8, 0xF0);
    public static readonly Color Navy = Color.FromBytes(0x2A, 0x3A, 0x5A);
    public static readonly Color DeepNavy = Color.FromBytes(0x10, 0x18, 0x2E);
    public static readonly Color Turquoise = Color.FromBytes(0x26, 0xC6, 0xDA);
    public static readonly Color Teal = Color.FromBytes(0x26, 0xA6, 0x9A);
    public static readonly Color DeepTeal = Color.FromBytes(0x00, 0x69, 0x5C);
    public static readonly Color Lilac = Color.FromBytes(0xC0, 0x7C, 0xFF);
    public static readonly Color Violet = Color.FromBytes(0xAB, 0x47, 0xBC);
    public static readonly Color Purple = Color.FromBytes(0x7B, 0x3F, 0xC8);
    public static readonly Color DeepViolet = Color.FromBytes(0x6A, 0x1B, 0x9A);

    // Pinks.
    public static readonly Color Pink = Color.FromBytes(0xFF, 0x8F, 0xB8);
    public static readonly Color Rose = Color.FromBytes(0xFF, 0xB0, 0xC8);
    public static readonly Color Blossom = Color.FromBytes(0xFF, 0xD0, 0xE0);

    // Greens.
    public static readonly Color FreshGreen = Color.FromBytes(0x80, 0xD1, 0x6B);
    public static readonly Color LeafGreen = Color.FromBytes(0x8B, 0xD4, 0x6E);
    public static readonly Color Green = Color.FromBytes(0x66, 0xCC, 0x66);
    public static readonly Color Moss = Color.FromBytes(0x3E, 0x8E, 0x2A);
    public static readonly Color DeepGreen = Color.FromBytes(0x1E, 0x8A, 0x3A);
    public static readonly Color Felt = Color.FromBytes(0x2E, 0x8B, 0x57);
    /// <summary>
    /// Lighter than Felt in all three channels, as FeltDeep is darker in all three; shift the three
    /// together to keep the steps between them.
    /// </summary>
    public static readonly Color FeltShine = Color.FromBytes(0x52, 0xB8, 0x7A);
    public static readonly Color FeltDeep = Color.FromBytes(0x0E, 0x4D, 0x2E);
    public static readonly Color Pine = Color.FromBytes(0x2E, 0x7D, 0x32);
    public static readonly Color DeepPine = Color.FromBytes(0x0B, 0x3D, 0x10);
    public static readonly Color PanelGreen = Color.FromBytes(0x2A, 0x50, 0x3A);
    public static readonly Color Forest = Color.FromBytes(0x1A, 0x33, 0x24);
    public static readonly Color DeepForest = Color.FromBytes(0x10, 0x24, 0x18);

    // Pure signal colours of the developer overlays: plain to read over anything.
    public static readonly Color SignalGreen = new(0f, 1f, 0f);
    public static readonly Color SignalRed = new(1f, 0f, 0f);
    /// <summary>
    /// The fractions are bytes over 255: 235 / 255 = 0.92156863 and 4 / 255 = 0.015686275, so this
    /// is (255, 235, 4).
    /// </summary>
    public static readonly Color SignalYellow = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color SignalCyan = new(0f, 1f, 1f);
    public static readonly Color SignalMagenta = new(1f, 0f, 1f);

    // Roles built from the colours above.
    public static readonly Color Panel = DeepForest.WithAlpha(0.78f);
    /// <summary>
    /// Needs Straw to be initialised already; placed above it, this would be built from the default
    /// colour value without a compile error. The same holds for Panel with DeepForest and ButtonInk
    /// with Umber.
    /// </summary>
    public static readonly Color PanelEdge = Straw.WithAlpha(0.82f);
    public static readonly Color ButtonInk = Umber.WithAlpha(0.75f);

    // The shades laid over the screen: behind the stand-ins' overlays and the console, and behind a pop-up.
    public static readonly Color Dim = Color.Black.WithAlpha(0.6f);
    /// <summary>
    /// Slightly lighter than Dim: with ordinary alpha blending 45% of the picture behind shows
    /// through, against 40%.
    /// </summary>
    public static readonly Color PopUpShade = Color.Black.WithAlpha(0.55f);

    // The outlines of the level numbers in the level list, by the same level ranges as the title backgrounds.
    public static readonly Color LevelOutlineGreen = new(0.12156863f, 0.45490196f, 0.36078432f);
    /// <summary>
    /// These outlines are also bytes over 255; this one is (10, 96, 204), since 10 / 255 =
    /// 0.039215688 and 204 / 255 = 0.8.
    /// </summary>
    public static readonly Color LevelOutlineBlue = new(0.039215688f, 0.3764706f, 0.8f);
    public static readonly Color LevelOutlineRust = new(0.73333335f, 0.1882353f, 0.015686275f);
    public static readonly Color LevelOutlineViolet = new(0.41568628f, 0.15686275f, 0.84313726f);
    /// <summary>
    /// Equals (171, 95, 7), much darker than the Amber above; the two are independent, so changing
    /// one leaves the other as it is.
    /// </summary>
    public static readonly Color LevelOutlineAmber = new(0.67058825f, 0.37254903f, 0.02745098f);
}
