using System.Diagnostics;
using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Turns a sprite recipe into a texture once: the shapes are drawn at <see cref="Supersample"/> times the recipe's
/// size into a render target, read back, flipped upright and kept with mipmaps, so edges stay smooth when scaled down.
/// A sprite wider or taller than <see cref="LargestSupersampled"/> (a backdrop the size of the screen, never drawn
/// larger) is drawn at its own size: at twice, one such texture took 44 MB. Where no window can show the canvas
/// larger than its own size, the drawing is halved back to the recipe's size before it is kept: the halved picture
/// is the first mip level the larger one would have been sampled from, at a quarter of its memory (the sprites took
/// 443 MB at twice). The texture holds premultiplied colour.
/// </summary>
internal static partial class SpriteRasterizer
{
    public const int Supersample = 2;

    public const int LargestSupersampled = 1024;

    private const int CornerSegments = 12;
    private const int CircleSegments = 48;

    /// <summary>Draws <paramref name="recipe"/> into a new texture; must run outside any other render target.</summary>
    public static OwnedTexture Rasterize(SpriteRecipe recipe, FontChain fonts, bool keepSupersample)
    {
        // The texture is kept: text drawn with characters the atlas lacks would stay without them for good.
        QueueText(recipe, fonts);
        fonts.Refresh();
        var scale = Math.Max(recipe.Width, recipe.Height) > LargestSupersampled ? 1 : Supersample;
        var width = Math.Max(1, recipe.Width) * scale;
        var height = Math.Max(1, recipe.Height) * scale;
        using var target = new OwnedRenderTexture(width, height);
        Rl.BeginTextureMode(target.Target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Polygons and suit shapes come in either winding.
        Rlgl.DisableBackfaceCulling();
        BlendModes.BeginStraight();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        foreach (var shape in recipe.Shapes)
        {
            Draw(shape, fonts, scale);
        }
        Rlgl.PopMatrix();
        BlendModes.End();
        Rlgl.EnableBackfaceCulling();
        Rl.EndTextureMode();
        var image = Rl.LoadImageFromTexture(target.Target.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            if (scale == Supersample && !keepSupersample)
            {
                ImageMipmaps.Halve(ref image);
            }
            return Upload(ref image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Queues every character the text shapes of <paramref name="recipe"/> draw that the atlases lack.</summary>
    public static void QueueText(SpriteRecipe recipe, FontChain fonts)
    {
        foreach (var shape in recipe.Shapes)
        {
            if (shape is TextShape t)
            {
                fonts.Preload(t.Text);
            }
        }
    }

    /// <summary>A gray copy of <paramref name="source"/> (luma of each pixel, alpha kept), for the disabled look.</summary>
    public static unsafe OwnedTexture Grayscale(OwnedTexture source)
    {
        var image = Rl.LoadImageFromTexture(source.Texture);
        try
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = (byte*)image.Data;
            var count = image.Width * image.Height;
            for (var i = 0; i < count; i++)
            {
                var p = pixels + (i * 4);
                // Rec. 601 luma; linear, so it holds for premultiplied colour too.
                var y = (byte)Math.Min(255, (int)MathF.Round((0.299f * p[0]) + (0.587f * p[1]) + (0.114f * p[2])));
                p[0] = p[1] = p[2] = y;
            }
            return Upload(ref image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Uploads <paramref name="image"/> with its mipmaps, which it then holds (the caller still unloads it).</summary>
    private static OwnedTexture Upload(ref Image image)
    {
        ImageMipmaps.Add(ref image);
        var texture = Rl.LoadTextureFromImage(image);
        if (texture.Id == 0)
        {
            throw new InvalidOperationException("a sprite texture could not be created");
        }
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return new OwnedTexture(texture);
    }

    private static void Draw(SpriteShape shape, FontChain fonts, int scale)
    {
        switch (shape)
        {
            case RoundedRectShape r:
                DrawRoundedRect(r, scale);
                break;
            case CircleShape c:
                DrawCircle(c);
                break;
            case PolygonShape p:
                FillPolygon(p.Points, RaylibColors.Straight(p.Fill));
                break;
            case LineShape l:
                Rl.DrawLineEx(l.From, l.To, l.Thickness, RaylibColors.Straight(l.Color));
                break;
            case TextShape t:
                fonts.Draw(new TextDraw(t.Text, t.Box, t.FontSize, t.Color, t.Align, Bold: t.Bold));
                break;
            case SuitShape s:
                DrawSuit(s);
                break;
            case PictureShape p:
                DrawPicture(p);
                break;
            default:
                EngineLog.Warning($"Sprite shape {shape.GetType().Name} has no rasteriser; it is left out.");
                break;
        }
    }

    private static unsafe void DrawPicture(PictureShape p)
    {
        Image image;
        var fileType = ".png\0"u8;
        fixed (byte* bytes = p.Png)
        fixed (byte* type = fileType)
        {
            image = Rl.LoadImageFromMemory((sbyte*)type, bytes, p.Png.Length);
        }
        if (image.Width <= 0 || image.Height <= 0)
        {
            EngineLog.Warning("A picture shape does not decode; it is left out.");
            return;
        }
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        try
        {
            Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(p.Box.X, p.Box.Y, p.Box.Width, p.Box.Height),
                Vector2.Zero, 0f, Raylib_cs.Color.White);
            // The draw waits in the batch: it must reach the target before its texture goes, or the picture comes out black.
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rl.UnloadTexture(texture);
        }
    }

    private static void DrawRoundedRect(RoundedRectShape r, int scale)
    {
        var inner = r.Rect;
        var radius = Math.Clamp(r.Radius, 0f, MathF.Min(r.Rect.Width, r.Rect.Height) * 0.5f);
        var border = r.Border is { } b && r.BorderWidth > 0f ? b : (Drawing.Color?)null;
        if (border != null)
        {
            var w = MathF.Min(r.BorderWidth, MathF.Min(r.Rect.Width, r.Rect.Height) * 0.5f);
            inner = new RectF(r.Rect.X + w, r.Rect.Y + w, r.Rect.Width - (2 * w), r.Rect.Height - (2 * w));
            var innerRadius = MathF.Max(0f, radius - w);
            FillRounded(inner, innerRadius, r.Fill, r.FillBottom, scale);
            // The stroke lies outside the rectangle it is given: inset by its width, it ends on the outer edge.
            Rl.DrawRectangleRoundedLinesEx(ToRec(inner), Roundness(inner, innerRadius), CornerSegments, w, RaylibColors.Straight(border.Value));
            return;
        }
        FillRounded(inner, radius, r.Fill, r.FillBottom, scale);
    }

    private static void FillRounded(RectF rect, float radius, Drawing.Color top, Drawing.Color? bottom, int scale)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (bottom is not { } to || to == top)
        {
            Rl.DrawRectangleRounded(ToRec(rect), Roundness(rect, radius), CornerSegments, RaylibColors.Straight(top));
            return;
        }
        // A rounded gradient, one target pixel row at a time: each row is inset where the corners curve.
        var step = 1f / scale;
        for (var y = rect.Y; y < rect.Bottom; y += step)
        {
            var mid = y + (step * 0.5f);
            var dy = MathF.Max(MathF.Max(0f, rect.Y + radius - mid), MathF.Max(0f, mid - (rect.Bottom - radius)));
            var inset = radius - MathF.Sqrt(MathF.Max(0f, (radius * radius) - (dy * dy)));
            var colour = Drawing.Color.Lerp(top, to, (mid - rect.Y) / rect.Height);
            var h = MathF.Min(step, rect.Bottom - y);
            Rl.DrawRectangleRec(new Rectangle(rect.X + inset, y, rect.Width - (2 * inset), h), RaylibColors.Straight(colour));
        }
    }

    private static void DrawCircle(CircleShape c)
    {
        if (c.Border is { } border && c.BorderWidth > 0f)
        {
            var inner = MathF.Max(0f, c.Radius - c.BorderWidth);
            Rl.DrawCircleSector(c.Center, inner, 0f, 360f, CircleSegments, RaylibColors.Straight(c.Fill));
            Rl.DrawRing(c.Center, inner, c.Radius, 0f, 360f, CircleSegments, RaylibColors.Straight(border));
            return;
        }
        Rl.DrawCircleSector(c.Center, c.Radius, 0f, 360f, CircleSegments, RaylibColors.Straight(c.Fill));
    }

    private static void FillPolygon(IReadOnlyList<Vector2> points, Raylib_cs.Color colour)
    {
        var triangles = PolygonTriangulator.Triangulate(points);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            Rl.DrawTriangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], colour);
        }
    }

    private static float Roundness(RectF rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Rectangle ToRec(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
