/*
 * Runs AssetStore against sprites and sounds registered in code and text files in a real temporary
 * folder. The test framework builds a new instance for each test, so every test starts with its
 * own folder, store and build counter, and Dispose deletes the folder. The tests take an asset
 * through register, load, release and unload. References are counted per path, and an asset with
 * none left can stay cached until ClearCache, a destroying release, a removal or the limit on
 * unreferenced assets drops it.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private const string SpritePath = "Assets/Editor/Res/MyRes/Texture/NewCards/z_PaiDi.png";
    private const string SoundPath = "Assets/Editor/Res/MyRes/sound/card/card_click.mp3";

    private readonly string folder = Directory.CreateTempSubdirectory("assets").FullName;
    private readonly AssetStore store;
    private int recipesBuilt;

    public AssetStoreTests()
    {
        store = new AssetStore(folder);
        // The counter sits inside the factory, so it counts real builds and not lookups.
        store.RegisterSprite(SpritePath, () =>
        {
            recipesBuilt++;
            return new SpriteRecipe(150, 200, []);
        });
        // 4410 samples at 44100 per second make a clip of 0.1 seconds, the length checked after
        // loading.
        store.RegisterSound(SoundPath, () => SoundClip.FromSamples("card_click", new float[4410], 44100));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Sprite_recipes_are_built_once_and_give_their_native_size()
    {
        Assert.Equal((150, 200), store.GetSize(SpritePath));
        // GetSize has already needed the recipe, so a counter of 1 after these two reads shows
        // that size and recipe share one build.
        Assert.Same(store.GetRecipe(SpritePath), store.GetRecipe(SpritePath));
        Assert.Equal(1, recipesBuilt);
        Assert.Null(store.GetSize("Assets/Editor/Res/MyRes/Texture/none.png"));
    }

    [Fact]
    public void Each_load_adds_a_reference_and_each_release_takes_one_away()
    {
        var clip = store.LoadSound(SoundPath)!;
        Assert.Same(clip, store.LoadSound(SoundPath));
        Assert.Equal(0.1f, clip.Length, 4);
        Assert.Equal(2, store.ReferenceCount(SoundPath));

        store.Release(clip);
        // A release accepts the loaded clip or its path, and both lower the same count, here from
        // 2 to 0.
        store.Release(SoundPath);

        Assert.Equal(0, store.ReferenceCount(SoundPath));
        // Reaching zero references only makes the clip eligible for unloading; ClearCache is what
        // drops it.
        Assert.True(store.IsCached(SoundPath));
        store.ClearCache();
        Assert.False(store.IsCached(SoundPath));
    }

    [Fact]
    public void A_release_with_destroy_unloads_the_last_reference_at_once()
    {
        var unloaded = new List<string>();
        store.Unloaded += unloaded.Add;
        // A loaded sprite is represented by its own path, and that path is also what gets
        // released.
        Assert.Equal(SpritePath, store.LoadSprite(SpritePath));
        store.LoadSprite(SpritePath);

        // Two loads are outstanding, so this release leaves one reference and the destroy flag has
        // no effect yet.
        store.Release(SpritePath, destroy: true);
        Assert.Empty(unloaded);
        store.Release(SpritePath, destroy: true);

        Assert.Equal([SpritePath], unloaded);
        Assert.False(store.IsCached(SpritePath));
    }

    [Fact]
    public void A_removed_sprite_is_gone_whether_loaded_or_not_and_tells_the_backend_once()
    {
        const string Drawn = "Runtime/HeadTexture/drawn.png";
        const string Loaded = "Runtime/HeadTexture/loaded.png";
        store.RegisterSprite(Drawn, () => new SpriteRecipe(1, 1, []));
        store.RegisterSprite(Loaded, () => new SpriteRecipe(1, 1, []));
        Assert.NotNull(store.GetRecipe(Drawn));
        store.LoadSprite(Loaded);
        var unloaded = new List<string>();
        store.Unloaded += unloaded.Add;

        // This sprite was only built through GetRecipe and never loaded, yet its removal must
        // still raise Unloaded.
        store.RemoveSprite(Drawn);
        store.RemoveSprite(Loaded);
        // The repeated removal finds nothing, so the list of unloaded paths stays at two.
        store.RemoveSprite(Loaded);

        Assert.Equal([Drawn, Loaded], unloaded);
        Assert.Null(store.GetRecipe(Drawn));
        Assert.False(store.IsCached(Loaded));
        Assert.Null(store.LoadSprite(Loaded));
    }

    [Fact]
    public void Unreferenced_assets_beyond_the_limit_are_unloaded_oldest_first()
    {
        // The inclusive bound creates one sprite more than the limit: with a limit of 2 it would
        // make sprite0 to sprite2, and only sprite0 would have to go.
        for (var i = 0; i <= AssetStore.UnreferencedLimit; i++)
        {
            var path = $"sprite{i}.png";
            store.RegisterSprite(path, () => new SpriteRecipe(1, 1, []));
            store.LoadSprite(path);
            store.Release(path);
        }

        Assert.False(store.IsCached("sprite0.png"));
        Assert.True(store.IsCached("sprite1.png"));
    }

    [Fact]
    public void Missing_assets_load_as_nothing_and_hold_no_reference()
    {
        Assert.Null(store.LoadSound("Assets/Editor/Res/MyRes/sound/none.mp3"));
        Assert.Null(store.LoadText("cfg/none.txt"));
        Assert.Equal(0, store.ReferenceCount("cfg/none.txt"));
    }

    [Fact]
    public void Text_assets_are_read_from_the_assets_folder()
    {
        Directory.CreateDirectory(Path.Combine(folder, "config"));
        File.WriteAllText(Path.Combine(folder, "config", "level.txt"), "1,100");

        Assert.Equal("1,100", store.LoadText("config/level.txt"));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("config/../../secret.txt")]
    [InlineData("config\\..\\..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Text_paths_cannot_leave_the_assets_folder(string path)
    {
        // The file is placed beside the assets folder, so "../secret.txt" names a file that exists
        // and a null result there means the path was refused, not that nothing was found.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(folder)!, "secret.txt"), "no");

        Assert.Null(store.ResolveTextPath(path));
        Assert.Null(store.LoadText(path));
    }
}
