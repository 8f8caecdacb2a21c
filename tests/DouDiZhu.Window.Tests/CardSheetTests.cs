using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Draws every card face (ids 0-66), the card back and a bare face background in a real window, keeps the picture
/// as a test artifact, and checks that every card is drawn, that every face shows something on its background and
/// that no two cards (the back included) look alike.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public class CardSheetTests
{
    private const string ArtifactName = "card-sheet.png";
    private const string ViewerCopy = "/tmp/card-sheet.png";

    // Share of a cell's pixels that must differ clearly between two cards. Equal cards give equal pixels; the
    // closest pair, two wild faces alike but for the rank glyph (5 and 6), differ in about 0.5 % of them.
    private const double MinDifferingShare = 0.0025;

    private static readonly Color Felt = Color.FromBytes(0x1b, 0x5e, 0x20);

    [DisplayFact]
    public void Every_card_face_and_the_back_are_drawn_and_no_two_look_alike()
    {
        var artifact = Path.Combine(AppContext.BaseDirectory, "artifacts", ArtifactName);
        Directory.CreateDirectory(Path.GetDirectoryName(artifact)!);
        File.Delete(artifact); // a picture left by an earlier run must not pass for this one
        using var host = new GameHost { Assets = new AssetStore(AssetStore.FindAssetsFolder()) };
        CardArt.Register(host.Assets);
        var sheet = new CardSheet(host);
        var window = new RaylibWindow(new WindowSettings
        {
            LogicalSize = host.Ui.LogicalSize,
            ScreenshotPath = artifact,
            ExitAfterScreenshot = true,
        })
        {
            Recipes = host.Assets.GetRecipe,
        };

        window.Run(host);

        Assert.True(File.Exists(artifact), "the window wrote no screenshot");
        File.Copy(artifact, ViewerCopy, overwrite: true);
        var image = PngImage.Load(artifact);
        var scale = image.Width / host.Ui.LogicalSize.X;
        var cells = Enumerable.Range(0, CardSheet.Count).Select(i => Pixels(image, sheet.CardBox(i), scale)).ToArray();
        var felt = cells[0].Select(_ => ToBytes(Felt)).ToArray();
        var failures = new List<string>();
        for (var i = 0; i < cells.Length; i++)
        {
            Expect(failures, cells[i], felt, $"{sheet.Label(i)} against the empty table");
        }
        for (var i = 0; i <= CardSheet.BackIndex; i++)
        {
            if (i != CardSheet.BackIndex)
            {
                Expect(failures, cells[i], cells[CardSheet.BlankIndex], $"{sheet.Label(i)} against the bare face");
            }
            for (var j = i + 1; j <= CardSheet.BackIndex; j++)
            {
                Expect(failures, cells[i], cells[j], $"{sheet.Label(i)} against {sheet.Label(j)}");
            }
        }
        Assert.True(failures.Count == 0, $"cards too much alike (see {artifact}):\n{string.Join('\n', failures)}");
    }

    private static void Expect(List<string> failures, (byte, byte, byte)[] a, (byte, byte, byte)[] b, string what)
    {
        var share = DifferingShare(a, b);
        if (share < MinDifferingShare)
        {
            failures.Add($"{what}: {share:P2} of the pixels differ");
        }
    }

    // A pixel counts when some channel differs by more than an eighth of its range, so filtering noise does not.
    private static double DifferingShare((byte R, byte G, byte B)[] a, (byte R, byte G, byte B)[] b)
    {
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i].R - b[i].R) > 32 || Math.Abs(a[i].G - b[i].G) > 32 || Math.Abs(a[i].B - b[i].B) > 32)
            {
                differing++;
            }
        }
        return (double)differing / a.Length;
    }

    private static (byte, byte, byte)[] Pixels(PngImage image, RectF logical, float scale)
    {
        var left = (int)MathF.Round(logical.X * scale);
        var top = (int)MathF.Round(logical.Y * scale);
        var width = (int)(logical.Width * scale);
        var height = (int)(logical.Height * scale);
        var pixels = new (byte, byte, byte)[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, _) = image[left + x, top + y];
                pixels[(y * width) + x] = (r, g, b);
            }
        }
        return pixels;
    }

    private static (byte, byte, byte) ToBytes(Color c) =>
        ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));

    /// <summary>A felt-covered canvas with the cards in a grid, each composed from its sprites as a card widget stacks them.</summary>
    private sealed class CardSheet
    {
        public const int Columns = 12;
        public const int BackIndex = CardSpriteNames.LastWildId + 1; // after every id
        public const int BlankIndex = BackIndex + 1;
        public const int Count = BlankIndex + 1;

        private const float CardScale = 0.8f; // six rows of 200-unit cards fit 1080 units only a little smaller

        // Multiples of 3 units: at the window's 2/3 scale every card starts on a whole pixel, so equal cards give
        // equal pixels (shifted by a fraction of a pixel, two equal cards differ in about 8 % of them).
        private static readonly Vector2 Cell = new(159f, 180f);
        private static readonly Vector2 Inset = new(18f, 9f);

        private readonly AssetStore assets;

        public CardSheet(GameHost host)
        {
            assets = host.Assets;
            var canvas = Canvas.Create(host, "Canvas");
            var table = RectTransform.Create("Table", canvas.RectTransform);
            table.AnchorMin = Vector2.Zero;
            table.AnchorMax = Vector2.One;
            table.SizeDelta = Vector2.Zero;
            table.GameObject.AddComponent<Image>().Color = Felt;
            for (var i = 0; i < Count; i++)
            {
                var box = CardBox(i);
                var card = Place(table, $"Card{i}", new Vector2(box.X, box.Y), i == BackIndex ? CardSpriteNames.CardBack : CardSpriteNames.FaceBackground);
                card.LocalScale = new Vector3(CardScale, CardScale, 1f);
                if (i <= CardSpriteNames.LastWildId)
                {
                    AddFace(card, i);
                }
            }
        }

        /// <summary>Where card <paramref name="index"/> lies on the canvas, in Y-down canvas units.</summary>
        public RectF CardBox(int index)
        {
            var size = new Vector2(CardArt.CardWidth, CardArt.CardHeight) * CardScale;
            var corner = (new Vector2(index % Columns, index / Columns) * Cell) + Inset;
            return new RectF(corner.X, corner.Y, size.X, size.Y);
        }

        public string Label(int index) => index switch
        {
            BackIndex => "the back",
            BlankIndex => "the bare face",
            _ => $"card {index}",
        };

        // Rank at the top left with the small suit under it and the large suit in the lower middle; a joker's
        // upright "JOKER" at the left and its figure beside it.
        private void AddFace(RectTransform card, int id)
        {
            var face = CardSpriteNames.ForCard(id);
            if (face.IsJoker)
            {
                Place(card, "WangNum", new Vector2(10, 14), face.JokerNumber!);
                Place(card, "WangColor", new Vector2(44, 70), face.JokerFigure!);
                return;
            }
            Place(card, "PokerNum", new Vector2(8, 8), face.Rank!);
            Place(card, "PokerColor01", new Vector2(14, 62), face.Suit!).LocalScale = new Vector3(0.5f, 0.5f, 1f);
            Place(card, "PokerColor02", new Vector2(70, 116), face.Suit!);
        }

        // A child at native size whose top-left corner is topLeft (Y down) from the parent's top-left corner.
        private RectTransform Place(RectTransform parent, string name, Vector2 topLeft, string sprite)
        {
            var rt = RectTransform.Create(name, parent);
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
            var image = rt.GameObject.AddComponent<Image>();
            image.SpritePath = sprite;
            image.SetNativeSize(assets);
            return rt;
        }
    }
}
