using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Assets;

/// <summary>
/// Everything the game loads by asset path: screen templates (builders registered in code under their template
/// paths), sprite recipes (built on first use; the backend rasterises each once), sounds and the text files under
/// the assets folder. Sprites, sounds and texts are loaded with a reference count (see <see cref="Load"/>).
/// </summary>
public sealed partial class AssetStore : ISpriteSizes
{
    private readonly Dictionary<string, Func<SceneObject>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SpriteRecipe>> spriteBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SoundClip?>> sounds = new(StringComparer.Ordinal);
    private readonly string assetsFolder;

    /// <param name="assetsFolder">The folder text assets are read from; paths can never leave it.</param>
    public AssetStore(string assetsFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsFolder);
        this.assetsFolder = Path.GetFullPath(assetsFolder);
    }

    /// <summary>The shipped assets folder: "assets" beside the program, else the nearest one above it (a run from the source tree).</summary>
    public static string FindAssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Registers the builder of the template at <paramref name="path"/>; a later registration replaces it.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        templates[path] = build;
    }

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>A new, detached object tree built from the template at <paramref name="path"/>; null when none is registered.</summary>
    public SceneObject? Instantiate(string path) => templates.TryGetValue(path, out var build) ? build() : null;

    /// <summary>Registers the recipe of the sprite at <paramref name="path"/>, built the first time it is asked for.</summary>
    public void RegisterSprite(string path, Func<SpriteRecipe> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(recipe);
        spriteBuilders[path] = recipe;
        recipes.Remove(path);
    }

    public bool HasSprite(string path) => spriteBuilders.ContainsKey(path);

    /// <summary>The paths of the sprites registered now.</summary>
    public IReadOnlyCollection<string> SpritePaths => spriteBuilders.Keys;

    /// <summary>
    /// Forgets the sprite at <paramref name="path"/> (a picture made at run time), cached or not, and raises
    /// <see cref="Unloaded"/> so the backend frees its texture; nothing happens for an unknown path.
    /// </summary>
    public void RemoveSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!spriteBuilders.Remove(path))
        {
            return;
        }
        recipes.Remove(path);
        if (cache.TryGetValue(path, out var entry))
        {
            Unload(path, entry);
            return;
        }
        Unloaded?.Invoke(path);
    }

    /// <summary>The recipe of the sprite at <paramref name="path"/> (the backend rasterises it); null for an unknown path.</summary>
    public SpriteRecipe? GetRecipe(string path)
    {
        if (recipes.TryGetValue(path, out var recipe))
        {
            return recipe;
        }
        if (!spriteBuilders.TryGetValue(path, out var build))
        {
            return null;
        }
        recipe = build();
        recipes[path] = recipe;
        return recipe;
    }

    /// <summary>The native pixel size of the sprite at <paramref name="spritePath"/>; null when there is no such sprite.</summary>
    public (int Width, int Height)? GetSize(string spritePath) =>
        GetRecipe(spritePath) is { } recipe ? (recipe.Width, recipe.Height) : null;

    /// <summary>Registers the sound at <paramref name="path"/>; the provider runs on the first load and may answer null for a missing sound.</summary>
    public void RegisterSound(string path, Func<SoundClip?> provider)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(provider);
        sounds[path] = provider;
    }

    /// <summary>
    /// The full file path of the text asset at <paramref name="relativePath"/>, or null when the path is rooted,
    /// climbs out with "..", or would otherwise resolve outside the assets folder.
    /// </summary>
    public string? ResolveTextPath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath) ||
            relativePath.Split('/', '\\').Contains(".."))
        {
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(assetsFolder, relativePath));
        var root = assetsFolder.EndsWith(Path.DirectorySeparatorChar) ? assetsFolder : assetsFolder + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private object? Create(AssetKind kind, string path) => kind switch
    {
        AssetKind.Sprite => HasSprite(path) ? path : null,
        AssetKind.Sound => sounds.TryGetValue(path, out var provider) ? provider() : null,
        AssetKind.Text => ResolveTextPath(path) is { } file && File.Exists(file) ? File.ReadAllText(file) : null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown asset kind"),
    };
}
