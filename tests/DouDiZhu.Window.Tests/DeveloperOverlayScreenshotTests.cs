/*
 * Boots the game against a throwaway data folder and drives it with a timed script that runs
 * inside the window's own frame loop. A frame system in the input phase puts the TypedKeys wrapper
 * in front of the host's input, then runs the script's next step once its time, the key queue and
 * a frame count allow. Two steps take screenshots and the last one closes the window, which lets
 * the run call return. The asserts then read the console's messages and count coloured pixels in
 * the two saved pictures.
 */
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Diagnostics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The real game in the window with the developer setting on: the frame counter over the lobby, then the console
/// opened with the Home key and two commands typed into it. Both screenshots are kept under the artifacts folder.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class DeveloperOverlayScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts");

    [DisplayFact]
    public void The_frame_counter_and_the_console_draw_over_the_lobby()
    {
        Directory.CreateDirectory(Artifacts);
        var counterShot = Path.Combine(Artifacts, "frame-counter.png");
        var consoleShot = Path.Combine(Artifacts, "console-lobby.png");
        // A fresh name for each run keeps saved state from one run out of the next. The host is
        // disposed at the end of the try block, so the folder is deleted only after that.
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-console-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
            var boot = GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                StandIns = new StandInSettings { DeveloperKeys = true },
                DataFolder = data,
            });
            ReturningPlayer.Join(host);
            // The method group binds to the asset store the host holds at this moment; a store
            // assigned to the host later would not be asked for recipes.
            window.Recipes = host.Assets.GetRecipe;
            var keyboard = new TypedKeys();
            // Times are the earliest moments in unscaled seconds, not exact ones, and the list
            // must stay in time order because only its first entry is ever looked at.
            var steps = new List<(double At, Action Step)>
            {
                (2.5, () => FPSTools.ShowFPSTools(boot.Root.Find("ADSDK")!)),
                (3.5, () => window.TakeScreenshot(counterShot)),
                (3.6, () => keyboard.Press(Key.Home)),
                (3.8, () => EngineLog.Log("大厅已打开")),
                (4.0, () => keyboard.Type("help", Key.Enter)),
                (4.3, () => keyboard.Type("fly away", Key.Enter)),
                (5.0, () => window.TakeScreenshot(consoleShot)),
                (5.2, window.RequestClose),
            };
            // Goes back to zero with each step, so the next one can run on the fourth frame after
            // it at the earliest, even if its time has long passed.
            var framesSinceStep = 0;
            host.AddSystem(FramePhase.Input, new FrameStep(h =>
            {
                keyboard.Install(h);
                // A slow machine draws few frames a second: each step waits for its time, for the keys typed
                // before it to be taken, and for a few frames in which the game can answer them.
                if (++framesSinceStep > 3 && keyboard.IsIdle && steps.Count > 0 && h.Time.UnscaledTime >= steps[0].At)
                {
                    steps[0].Step();
                    steps.RemoveAt(0);
                    framesSinceStep = 0;
                }
            }));

            window.Run(host);

            // The closing step is removed like the others, so an empty list proves that the whole
            // script ran and the window did not close early.
            Assert.Empty(steps);
            Assert.Contains(DebugConsole.Instance!.Messages, m => m.MessageText == DebugCmdMgr.UnknownCommand);
            var counter = PngImage.Load(counterShot);
            Assert.True(counter.Count(320, 180, 200, 50, IsSignalRed) > 100, "no red frame counter at the upper left quarter");
            var console = PngImage.Load(consoleShot);
            Assert.True(console.Count(40, 60, 1200, 450, IsSignalGreen) > 200, "no green console lines");
            Assert.True(console.Count(40, 60, 1200, 450, IsSignalCyan) > 50, "no cyan line for the unknown command");
            // The same box held more than 100 red pixels in the first picture, so this shows that
            // the counter gave way to the console.
            Assert.True(console.Count(320, 180, 200, 50, IsSignalRed) < 20, "the frame counter is drawn over the open console");
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static bool IsSignalRed((byte R, byte G, byte B, byte A) p) => p is { R: > 200, G: < 60, B: < 60 };

    private static bool IsSignalGreen((byte R, byte G, byte B, byte A) p) => p is { G: > 200, R: < 80, B: < 80 };

    /// <summary>
    /// Blue separates this from the green test: (0, 255, 255) counts only here, (0, 255, 0) only
    /// there.
    /// </summary>
    private static bool IsSignalCyan((byte R, byte G, byte B, byte A) p) => p is { G: > 200, B: > 200, R: < 80 };

    /// <summary>The window's own input with keys and text added, as if typed: one queued entry per frame.</summary>
    private sealed class TypedKeys : IInputSource
    {
        private readonly Queue<(string Text, Key Key)> queued = new();
        private readonly List<Key> keys = [];
        private readonly List<PointerEvent> noEvents = [];
        private IInputSource? inner;

        public Vector2 PointerPosition => inner?.PointerPosition ?? Vector2.Zero;

        public bool IsPointerHeld => inner?.IsPointerHeld ?? false;

        public IReadOnlyList<PointerEvent> PointerEvents => inner?.PointerEvents ?? noEvents;

        public IReadOnlyList<Key> KeysPressed => keys;

        public string TypedText { get; private set; } = "";

        public float WheelDelta => inner?.WheelDelta ?? 0f;

        /// <summary>
        /// Called every frame, so a source put on the host later is wrapped in turn. The check
        /// keeps the wrapper from becoming its own inner source, which would make each property
        /// call itself without end.
        /// </summary>
        public void Install(GameHost host)
        {
            if (host.Input != this)
            {
                inner = host.Input;
                host.Input = this;
            }
        }

        public bool IsIdle => queued.Count == 0;

        public void Press(Key key) => queued.Enqueue(("", key));

        public void Type(string text, Key then) => queued.Enqueue((text, then));

        /// <summary>
        /// Rebuilds the frame's keys and text from the inner source, then adds at most one queued
        /// entry. Typing "help" with Enter delivers both in the same frame; a second entry waits
        /// for the next one.
        /// </summary>
        public void BeginFrame()
        {
            inner?.BeginFrame();
            keys.Clear();
            keys.AddRange(inner?.KeysPressed ?? []);
            TypedText = inner?.TypedText ?? "";
            if (queued.TryDequeue(out var entry))
            {
                TypedText += entry.Text;
                keys.Add(entry.Key);
            }
        }
    }
}
