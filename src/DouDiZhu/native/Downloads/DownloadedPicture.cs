using DouDiZhu.Engine.Drawing;
using StbImageSharp;

namespace DouDiZhu.Native.Downloads;

/// <summary>
/// A downloaded picture (a QR code) as a sprite recipe: the PNG is decoded, sampled on a grid of at most
/// <see cref="MaxCells"/> cells a side and each row's runs of one colour become rectangles, which keeps a QR code's
/// modules sharp and the recipe small.
/// </summary>
public static class DownloadedPicture
{
    public const int MaxCells = 128;

    /// <summary>Pictures larger than this a side are refused before they are decoded.</summary>
    public const int MaxSide = 4096;

    /// <summary>The recipe of <paramref name="png"/> drawn at <paramref name="width"/> x <paramref name="height"/>; null when it is no picture.</summary>
    public static SpriteRecipe? Recipe(byte[] png, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(png);
        ImageResult image;
        try
        {
            using (var probe = new MemoryStream(png, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
                {
                    return null;
                }
            }
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            return null;
        }
        var columns = Math.Min(MaxCells, image.Width);
        var rows = Math.Min(MaxCells, image.Height);
        var cellWidth = width / (float)columns;
        var cellHeight = height / (float)rows;
        var shapes = new List<SpriteShape>();
        for (var row = 0; row < rows; row++)
        {
            var runStart = 0;
            var runColor = Sample(image, 0, row, columns, rows);
            for (var column = 1; column <= columns; column++)
            {
                var color = column < columns ? Sample(image, column, row, columns, rows) : default;
                if (column < columns && color == runColor)
                {
                    continue;
                }
                if (runColor.A > 0f)
                {
                    // A hair of overlap hides the seams between rows when the recipe is rasterised.
                    shapes.Add(new RoundedRectShape(new RectF(runStart * cellWidth, row * cellHeight, (column - runStart) * cellWidth + 0.5f, cellHeight + 0.5f), 0f, runColor));
                }
                runStart = column;
                runColor = color;
            }
        }
        return new SpriteRecipe(width, height, shapes);
    }

    /// <summary>The pixel at the centre of a cell, its channels rounded to 16 levels so noise does not split runs.</summary>
    private static Color Sample(ImageResult image, int column, int row, int columns, int rows)
    {
        var x = (int)((column + 0.5f) * image.Width / columns);
        var y = (int)((row + 0.5f) * image.Height / rows);
        var at = ((y * image.Width) + x) * 4;
        var data = image.Data;
        return Color.FromBytes(Level(data[at]), Level(data[at + 1]), Level(data[at + 2]), Level(data[at + 3]));
    }

    private static byte Level(byte channel) => (byte)((channel >> 4) * 17);
}
