using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Owns the window and the frame loop: opens a resizable window, installs its surface, text measurer, canvas snapshot and input on
/// the host, runs host frames while something animates and idles otherwise, draws the canvas letterboxed at the window's resolution when its picture changed, takes screenshots, and on close
/// runs the host's quit (stores written) before unloading everything and closing the window.
/// </summary>
public sealed partial class RaylibWindow
{
    /// <summary>What raylib writes to the console: its warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private readonly WindowSettings settings;
    private readonly Queue<string> screenshots = new();
    private Func<string, SpriteRecipe?> recipes = static _ => null;
    private AssetStore? spritesToWarm;
    private Queue<string>? warmQueue;
    private HashSet<string>? warmed;
    private readonly Queue<string> warmFirst = new();
    private readonly List<string> warmAtOpening = [];
    private RaylibDrawSurface? surface;
    // Set from a signal handler's thread as well as the loop's.
    private volatile bool closeRequested;

    public RaylibWindow(WindowSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Width <= 0 || settings.Height <= 0)
        {
            throw new ArgumentException("the window needs a positive size", nameof(settings));
        }
        this.settings = settings;
        // Fails early on a bad logical size instead of inside the loop.
        Letterbox = Letterbox.Fit(new Vector2(settings.Width, settings.Height), settings.LogicalSize);
    }

    /// <summary>The canvas placement in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The textures the window holds now: sprites, render targets and font atlases.</summary>
    public TextureTally Textures => TextureLedger.Tally;

    /// <summary>Raised with the path of each screenshot written.</summary>
    public event Action<string>? ScreenshotTaken;

    /// <summary>Where sprite paths find their recipes (the asset store); may be set before or while running.</summary>
    public Func<string, SpriteRecipe?> Recipes
    {
        get => recipes;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            recipes = value;
            if (surface != null)
            {
                surface.Recipes = value;
            }
        }
    }

    /// <summary>
    /// Draws sprites from <paramref name="assets"/>' recipes and frees a sprite's textures when the store unloads or
    /// removes it, so pictures made at run time do not pile up textures. The game's own sprites, rasterised ahead
    /// while the window idles, keep their textures until they are removed: making them again at the next use is the
    /// stall the warming saves.
    /// </summary>
    public void UseSprites(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Recipes = assets.GetRecipe;
        assets.Unloaded += path =>
        {
            if (warmed?.Contains(path) != true || !assets.HasSprite(path))
            {
                surface?.ForgetSprite(path);
            }
        };
        spritesToWarm = assets;
    }

    /// <summary>
    /// Called once the window, its audio and its fonts are open, before the first frame: a program that boots its game
    /// here does work of its own meanwhile (starting servers) instead of before the window opens.
    /// </summary>
    public Action? Opened { get; set; }

    /// <summary>
    /// Rasterises <paramref name="paths"/> before the game's other sprites and, unlike those, for up to a frame's time
    /// after each drawn frame while the host animates too (the loading picture, whose bar rises with time, not frames): the sprites of a
    /// screen still to come, so its first frame does not make them.
    /// </summary>
    public void WarmFirst(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        foreach (var path in paths)
        {
            warmFirst.Enqueue(path);
        }
    }

    /// <summary>
    /// Rasterises <paramref name="paths"/> before the first frame: now once the window is open (from <see cref="Opened"/>
    /// on, while its program waits on something else), else as it opens.
    /// </summary>
    public void Warm(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (surface == null)
        {
            warmAtOpening.AddRange(paths);
            return;
        }
        foreach (var path in paths)
        {
            // A path with no recipe yet is left to its first draw.
            surface.Warm(path);
        }
    }

    /// <summary>Writes the window's picture to <paramref name="path"/> (PNG) once the next frame is drawn.</summary>
    public void TakeScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        screenshots.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>The window's place and size when it was last seen neither minimised nor maximised; null before it opened.</summary>
    public WindowPlacement? LastPlacement { get; private set; }

    /// <summary>Leaves the loop after the current frame, as the window's close button does; safe from any thread.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Opens the window and runs <paramref name="host"/> until the window closes or the host quits.</summary>
    public void Run(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Rl.SetTraceLogLevel(TraceLevel);
        // The fonts' atlases are made in memory while the window opens; only their upload needs the window.
        var fontImages = Task.Run(() => FontChain.Prepare(settings.FontFolder));
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Rl.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Rl.IsWindowReady())
        {
            FreeWhenMade(fontImages);
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }
        PlaceOnDesktop();
        // Escape is the game's back key, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(host.TargetFrameRate);
        RaylibAudio? audio = null;
        Audio.RaylibAudioBackend? audioBackend = null;
        FontChain? fonts = null;
        WindowCanvas? canvas = null;
        try
        {
            audio = RaylibAudio.Open();
            audioBackend = new Audio.RaylibAudioBackend(audio);
            host.Audio = audioBackend;
            host.AddSystem(FramePhase.Render, audioBackend);
            fonts = new FontChain(fontImages.GetAwaiter().GetResult());
            surface = new RaylibDrawSurface(fonts, recipes) { KeepSupersample = CanShowCanvasLarger() };
            canvas = new WindowCanvas(settings.LogicalSize);
            PrimePresentation();
            Warm(warmAtOpening);
            warmAtOpening.Clear();
            host.Surface = surface;
            host.TextMeasurer = fonts;
            host.CanvasSnapshot = new OffscreenCanvasRenderer(host, surface);
            var input = new RaylibInput(() => Letterbox, settings.LogicalSize);
            host.Input = input;
            host.Clipboard = new RaylibClipboard();
            Opened?.Invoke();
            Loop(host, input, surface, canvas);
        }
        finally
        {
            if (fonts == null)
            {
                FreeWhenMade(fontImages);
            }
            // Quit callbacks and the store flush come before anything native goes away.
            host.Quit();
            host.CanvasSnapshot = null;
            host.Surface = NullDrawSurface.Instance;
            host.TextMeasurer = CrudeTextMeasurer.Instance;
            host.Clipboard = new MemoryClipboard();
            surface?.Dispose();
            surface = null;
            canvas?.Dispose();
            fonts?.Dispose();
            if (audioBackend != null)
            {
                host.RemoveSystem(FramePhase.Render, audioBackend);
                host.Audio = new Engine.Audio.SilentAudioBackend();
                audioBackend.Dispose();
            }
            audio?.Dispose();
            NotePlacement();
            Rl.CloseWindow();
        }
    }

    /// <summary>
    /// Copies a blank picture to the back buffer once, unseen: the software renderer compiles its copy to the screen
    /// the first time it makes one (70-125 ms), which held the loading picture's frame. The first frame covers the
    /// whole back buffer before it is shown.
    /// </summary>
    private void PrimePresentation()
    {
        var window = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var letterbox = Letterbox.Fit(window, settings.LogicalSize);
        using var blank = new WindowCanvas(settings.LogicalSize);
        blank.Fit(letterbox, window);
        blank.Present(letterbox, window);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Frees font atlases made for a window that will not use them, once they are made; a failure to make them is moot.</summary>
    private static void FreeWhenMade(Task<FontChainImages> images) =>
        images.ContinueWith(static made => made.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);

    /// <summary>Whether some monitor fits the logical canvas at more than its own size, filling the screen.</summary>
    private bool CanShowCanvasLarger() =>
        Enumerable.Range(0, Rl.GetMonitorCount()).Any(i => Letterbox.Fit(new Vector2(Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)), settings.LogicalSize).Scale > 1f);

    private void PlaceOnDesktop()
    {
        if (settings.Position is not var (x, y))
        {
            return;
        }
        var wanted = new WindowPlacement(x, y, settings.Width, settings.Height);
        var monitors = Enumerable.Range(0, Rl.GetMonitorCount()).Select(static i =>
        {
            var at = Rl.GetMonitorPosition(i);
            return new WindowPlacement((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i));
        });
        if (wanted.IsReachableOn(monitors))
        {
            Rl.SetWindowPosition(x, y);
        }
    }

    // A minimised or maximised window's size is not the one to open at next time.
    private void NotePlacement()
    {
        if (Rl.IsWindowMinimized() || Rl.IsWindowMaximized())
        {
            return;
        }
        var at = Rl.GetWindowPosition();
        LastPlacement = new WindowPlacement((int)at.X, (int)at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }
}
