using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Sprite textures by path: each recipe is rasterised the first time it is drawn, its gray look the first time that
/// is drawn. A path with no recipe draws nothing and is reported once.
/// </summary>
internal sealed class SpriteCache(FontChain fonts) : IDisposable
{
    private readonly Dictionary<string, OwnedTexture?> textures = [];
    private readonly Dictionary<string, OwnedTexture> grays = [];

    /// <summary>How many sprite textures have been rasterised so far, gray looks apart.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Whether sprites keep their supersampled drawing: only a canvas shown larger than its own size (a monitor above
    /// the logical size) samples it finer than the recipe's size.
    /// </summary>
    public bool KeepSupersample { get; set; } = true;

    /// <summary>Finds the recipe of a sprite path; null when the path names none.</summary>
    public Func<string, SpriteRecipe?> Recipes { get; set; } = static _ => null;

    /// <summary>Queues the characters the recipe of <paramref name="path"/> bakes in when it is yet to be rasterised.</summary>
    public void QueueText(string path)
    {
        if (!textures.ContainsKey(path) && Recipes(path) is { } recipe)
        {
            SpriteRasterizer.QueueText(recipe, fonts);
        }
    }

    /// <summary>Rasterises what <paramref name="path"/> needs now; must run outside any render target.</summary>
    public void Prepare(string path, bool gray)
    {
        var texture = Base(path);
        if (gray && texture != null && !grays.ContainsKey(path))
        {
            grays[path] = SpriteRasterizer.Grayscale(texture);
        }
    }

    /// <summary>
    /// Rasterises <paramref name="path"/> ahead of its first draw; true when it was made now. A path with no recipe
    /// yet is left to its first draw, which reports it.
    /// </summary>
    public bool Warm(string path)
    {
        if (textures.ContainsKey(path) || Recipes(path) == null)
        {
            return false;
        }
        Base(path);
        return true;
    }

    /// <summary>The prepared texture of <paramref name="path"/>, or null when it has none.</summary>
    public OwnedTexture? Get(string path, bool gray) =>
        gray && grays.TryGetValue(path, out var g) ? g : textures.GetValueOrDefault(path);

    /// <summary>Drops the textures of one path, so an unloaded or removed sprite holds no texture; a later draw makes them again.</summary>
    public void Forget(string path)
    {
        if (textures.Remove(path, out var texture))
        {
            texture?.Dispose();
        }
        if (grays.Remove(path, out var gray))
        {
            gray.Dispose();
        }
    }

    /// <summary>Drops every texture, e.g. when recipes were replaced.</summary>
    public void Clear()
    {
        foreach (var t in textures.Values)
        {
            t?.Dispose();
        }
        foreach (var t in grays.Values)
        {
            t.Dispose();
        }
        textures.Clear();
        grays.Clear();
    }

    public void Dispose() => Clear();

    private OwnedTexture? Base(string path)
    {
        if (textures.TryGetValue(path, out var known))
        {
            return known;
        }
        OwnedTexture? made = null;
        var recipe = Recipes(path);
        if (recipe == null)
        {
            EngineLog.Warning($"No sprite recipe for \"{path}\"; it is not drawn.");
        }
        else
        {
            made = SpriteRasterizer.Rasterize(recipe, fonts, KeepSupersample);
            Made++;
        }
        textures[path] = made;
        return made;
    }
}
