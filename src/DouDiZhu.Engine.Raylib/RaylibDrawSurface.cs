using System.Numerics;
using DouDiZhu.Engine.Drawing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The window's draw surface. Draw calls made during the frame are recorded; once the frame's update is over the
/// window rasterises any new sprites and atlas characters, then replays the calls into the canvas target. Recording
/// keeps drawing out of the update (a sprite's first rasterisation needs a render target of its own).
/// </summary>
public sealed class RaylibDrawSurface : IDrawSurface, IDisposable
{
    private DrawList recorded = new();
    // The calls of the last frame drawn, to tell what a new frame changes on the canvas.
    private DrawList drawn = new();
    private bool isDrawnStale = true;
    private readonly FontChain fonts;
    private readonly SpriteCache cache;
    private readonly bool ownsCache;
    private readonly Stack<RectF> clipStack = new();
    private Mode mode;

    /// <summary>A surface drawing text with <paramref name="fonts"/> and sprites from <paramref name="recipes"/>.</summary>
    public RaylibDrawSurface(FontChain fonts, Func<string, SpriteRecipe?> recipes)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(recipes);
        this.fonts = fonts;
        cache = new SpriteCache(fonts) { Recipes = recipes };
        ownsCache = true;
    }

    private RaylibDrawSurface(FontChain fonts, SpriteCache cache)
    {
        this.fonts = fonts;
        this.cache = cache;
    }

    /// <summary>Where sprite paths find their recipes. Setting it drops the textures made from the old ones.</summary>
    public Func<string, SpriteRecipe?> Recipes
    {
        get => cache.Recipes;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            cache.Clear();
            cache.Recipes = value;
            isDrawnStale = true;
        }
    }

    /// <summary>Whether sprites keep their supersampled drawing (see <see cref="SpriteCache.KeepSupersample"/>).</summary>
    internal bool KeepSupersample
    {
        set => cache.KeepSupersample = value;
    }

    /// <summary>How many sprite textures have been rasterised so far.</summary>
    internal int SpritesMade => cache.Made;

    /// <summary>How many CJK atlases and pages its fonts have built so far.</summary>
    internal int AtlasBuilds => fonts.CjkAtlasBuilds;

    /// <summary>Makes the texture of <paramref name="path"/> now when it has none yet; true when it made one.</summary>
    internal bool Warm(string path) => cache.Warm(path);

    /// <summary>Frees the textures made for <paramref name="path"/>.</summary>
    public void ForgetSprite(string path) => cache.Forget(path);

    public void DrawSprite(in SpriteDraw sprite)
    {
        recorded.Commands.Add(new DrawCommand(DrawKind.Sprite, recorded.Sprites.Count));
        recorded.Sprites.Add(sprite);
    }

    public void DrawText(in TextDraw text)
    {
        recorded.Commands.Add(new DrawCommand(DrawKind.Text, recorded.Texts.Count));
        recorded.Texts.Add(text);
    }

    public void FillRect(RectF rect, Drawing.Color color) => recorded.Commands.Add(new DrawCommand(DrawKind.Fill, 0, rect, color));

    public void PushClip(RectF clip) => recorded.Commands.Add(new DrawCommand(DrawKind.PushClip, 0, clip));

    public void PopClip() => recorded.Commands.Add(new DrawCommand(DrawKind.PopClip, 0));

    /// <summary>
    /// The part of a canvas of <paramref name="size"/> that this frame's calls change against the last frame drawn;
    /// null when the picture is the same, all of it before the first frame or after the sprites changed.
    /// </summary>
    internal RectF? ChangedArea(Vector2 size)
    {
        var canvas = new RectF(0f, 0f, size.X, size.Y);
        return isDrawnStale ? canvas : RedrawArea.Between(recorded, drawn, canvas);
    }

    /// <summary>Forgets this frame's calls without drawing them: the picture on screen is still right.</summary>
    internal void Discard() => recorded.Clear();

    /// <summary>A second recorder with this surface's fonts and sprite textures (not its own), e.g. for an off-screen canvas.</summary>
    internal RaylibDrawSurface Sibling() => new(fonts, cache);

    /// <summary>
    /// Makes every recorded sprite's texture and text's characters ready; runs outside any render target. The text
    /// baked into sprites drawn for the first time is queued with the frame's texts, so one atlas rebuild covers both.
    /// </summary>
    internal void Prepare()
    {
        var texts = recorded.Texts;
        var sprites = recorded.Sprites;
        for (var i = 0; i < texts.Count; i++)
        {
            fonts.Preload(texts[i].Text);
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            cache.QueueText(sprites[i].SpritePath);
        }
        fonts.Refresh();
        for (var i = 0; i < sprites.Count; i++)
        {
            cache.Prepare(sprites[i].SpritePath, sprites[i].Gray);
        }
    }

    /// <summary>
    /// Draws the recorded calls, back to front, into the current target scaled by <paramref name="scale"/>; they
    /// become the last frame drawn. With <paramref name="area"/> only that part of the target is cleared and drawn.
    /// </summary>
    internal void Replay(Vector2 scale, RectF? area = null)
    {
        clipStack.Clear();
        mode = Mode.None;
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        RectF? cover = null;
        if (area is { } part)
        {
            clipStack.Push(part);
            var pixels = Scissor(part, scale);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            // The scissor takes every target pixel the part touches: a call reaching only into those edge pixels still draws there.
            // A hair wider, against rounding.
            const float Hair = 0.01f;
            cover = new RectF((pixels.X / scale.X) - Hair, (pixels.Y / scale.Y) - Hair, (pixels.Width / scale.X) + (2f * Hair), (pixels.Height / scale.Y) + (2f * Hair));
        }
        var baseClips = clipStack.Count;
        foreach (var command in recorded.Commands)
        {
            if (IsOutside(command, cover))
            {
                continue;
            }
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    Replay(recorded.Sprites[command.Index]);
                    break;
                case DrawKind.Text:
                    Use(Mode.Straight);
                    fonts.Draw(recorded.Texts[command.Index]);
                    break;
                case DrawKind.Fill:
                    Use(Mode.Premultiplied);
                    Rl.DrawRectangleRec(ToRec(command.Rect), RaylibColors.Premultiplied(command.Color));
                    break;
                case DrawKind.PushClip:
                    clipStack.Push(clipStack.Count == 0 ? command.Rect : clipStack.Peek().Intersect(command.Rect));
                    Scissor(clipStack.Peek(), scale);
                    break;
                case DrawKind.PopClip when clipStack.Count > baseClips:
                    clipStack.Pop();
                    Rl.EndScissorMode();
                    if (clipStack.Count > 0)
                    {
                        Scissor(clipStack.Peek(), scale);
                    }
                    break;
            }
        }
        if (clipStack.Count > 0)
        {
            Rl.EndScissorMode();
        }
        Use(Mode.None);
        Rlgl.PopMatrix();
        (drawn, recorded) = (recorded, drawn);
        isDrawnStale = false;
        Discard();
    }

    /// <summary>Outside the redrawn part a call draws no pixel, so it is not handed to the GPU at all.</summary>
    private bool IsOutside(in DrawCommand command, RectF? area) => area is { } part && command.Kind switch
    {
        DrawKind.Sprite => !RedrawArea.Overlap(RedrawArea.Bounds(recorded.Sprites[command.Index]), part),
        DrawKind.Text => !RedrawArea.Overlap(RedrawArea.Bounds(recorded.Texts[command.Index]), part),
        DrawKind.Fill => !RedrawArea.Overlap(command.Rect, part),
        _ => false,
    };

    public void Dispose()
    {
        if (ownsCache)
        {
            cache.Dispose();
        }
    }

    private void Replay(in SpriteDraw sprite)
    {
        var texture = cache.Get(sprite.SpritePath, sprite.Gray);
        var fill = Math.Clamp(sprite.FillAmount, 0f, 1f);
        if (texture == null || fill <= 0f || sprite.Tint.A <= 0f)
        {
            return;
        }
        Use(Mode.Premultiplied);
        var t = texture.Texture;
        var d = sprite.Destination;
        // Fill crops from the left edge, in the texture and on the canvas alike.
        var source = new Rectangle(0f, 0f, t.Width * fill, t.Height);
        var dest = new Rectangle(sprite.Pivot.X, sprite.Pivot.Y, d.Width * fill, d.Height);
        var origin = new Vector2(sprite.Pivot.X - d.X, sprite.Pivot.Y - d.Y);
        Rl.DrawTexturePro(t, source, dest, origin, sprite.RotationDegrees, RaylibColors.Premultiplied(sprite.Tint));
    }

    private void Use(Mode next)
    {
        if (next == mode)
        {
            return;
        }
        if (mode != Mode.None)
        {
            BlendModes.End();
        }
        mode = next;
        if (next == Mode.Straight)
        {
            BlendModes.BeginStraight();
        }
        else if (next == Mode.Premultiplied)
        {
            BlendModes.BeginPremultiplied();
        }
    }

    /// <summary>Limits drawing to the whole target pixels covering the clip (the scissor ignores the matrix); returns them.</summary>
    private static RectF Scissor(RectF clip, Vector2 scale)
    {
        // raylib flips Y for the target itself.
        var x = (int)MathF.Floor(clip.X * scale.X);
        var y = (int)MathF.Floor(clip.Y * scale.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(clip.Right * scale.X) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(clip.Bottom * scale.Y) - y);
        Rl.BeginScissorMode(x, y, w, h);
        return new RectF(x, y, w, h);
    }

    private static Rectangle ToRec(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private enum Mode
    {
        None,
        Straight,
        Premultiplied,
    }

}
