/*
 * Checks the host as a whole: loading scenes, the order of phases within a frame, application
 * events, and writing the preference stores to disk. Recorders and Probe systems write into one
 * journal, so the order of calls across components and systems can be compared as a list. The
 * store tests use a temporary folder and read the result through a second PreferenceStore, which
 * sees what reached the disk and not what the first holds in memory. Delayed store writes run on a
 * worker, so those tests call WaitForWrite before they look.
 */
using DouDiZhu.Engine.Tests.Headless;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Engine.Tests.Scenes;

public sealed class GameHostTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly List<string> journal = [];

    private GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_scene_load_keeps_the_persistent_object_and_drops_the_rest()
    {
        // Registering does not build the scene; the delegate runs when the scene is loaded.
        Host.RegisterScene(0, scene => scene.Add(Make("Loading", "l")));
        Host.RegisterScene(1, scene => scene.Add(Make("Main", "m")));
        Host.LoadScene(0);
        var keeper = Host.CreateObject("Keeper");
        keeper.AddComponent(new Recorder("k", journal));
        // Takes the object out of the set that a scene load destroys. It stays the same instance,
        // without a second Awake or Start.
        Host.DontDestroyOnLoad(keeper);
        headless.Step();

        journal.Clear();
        Host.LoadSceneNextFrame(1);
        headless.Step();

        Assert.Null(Host.Find("Loading"));
        Assert.Same(keeper, Host.Find("Keeper"));
        Assert.NotNull(Host.Find("Main"));
        Assert.False(keeper.IsDestroyed);
        // The load happens at the start of the frame: the old scene is torn down and the new one
        // woken and started before the first Update. "Main" therefore takes part in that same
        // frame, after the persistent "Keeper".
        Assert.Equal(["l.OnDisable", "l.OnDestroy", "m.Awake", "m.OnEnable", "m.Start", "k.Update", "m.Update", "k.LateUpdate", "m.LateUpdate"], journal);
    }

    [Fact]
    public void Reloading_the_main_scene_builds_fresh_objects_and_destroys_the_old_ones()
    {
        Host.RegisterScene(1, scene => scene.Add(Make("Main", "m")));
        Host.LoadScene(1);
        var first = Host.Find("Main");
        headless.Step();

        // Loads at once, unlike LoadSceneNextFrame, so the checks below need no frame. The
        // registered delegate runs again and makes a new object under the same name.
        Host.LoadScene(1);

        var second = Host.Find("Main");
        Assert.NotSame(first, second);
        Assert.True(first!.IsDestroyed);
        // A single root shows that the old "Main" left the scene and was not merely marked
        // destroyed.
        Assert.Single(Host.ActiveScene!.Roots);
    }

    [Fact]
    public void The_frame_runs_queue_input_update_tasks_late_update_tweens_and_render_in_that_order()
    {
        var obj = Host.CreateObject("Obj");
        var recorder = obj.AddComponent(new Recorder("c", journal));
        headless.Step();
        journal.Clear();

        // The systems are added in reverse, so the expected order can come only from their phases
        // and not from the order of adding.
        Host.AddSystem(FramePhase.Render, new Probe("render", journal));
        Host.AddSystem(FramePhase.Tweens, new Probe("tweens", journal));
        Host.AddSystem(FramePhase.Input, new Probe("input", journal));
        Host.MainThread.Post(() => journal.Add("queue"));
        // Runs the routine up to its yield right away, which leaves "task" to be written in the
        // measured frame.
        recorder.StartTask(Steps());
        journal.Clear();
        headless.Step();

        Assert.Equal(["queue", "input", "c.Update", "task", "c.LateUpdate", "tweens", "render"], journal);

        System.Collections.IEnumerator Steps()
        {
            yield return null;
            journal.Add("task");
        }
    }

    [Fact]
    public void A_failing_frame_system_is_logged_and_the_later_phases_still_run()
    {
        using var log = new LogCapture();
        // The probe writes its name before it throws, so "input" in the journal proves that it ran
        // and failed.
        Host.AddSystem(FramePhase.Input, new Probe("input", journal, fail: true));
        Host.AddSystem(FramePhase.Render, new Probe("render", journal));

        headless.Step();

        Assert.Equal(["input", "render"], journal);
        Assert.Single(log.Of(Diagnostics.LogType.Exception));
    }

    [Fact]
    public void Pause_focus_and_quit_reach_every_live_component_and_quit_runs_once()
    {
        Host.CreateObject("A").AddComponent(new Recorder("a", journal));
        var hidden = Host.CreateObject("B");
        hidden.AddComponent(new Recorder("b", journal));
        // "b" has already been woken and is hidden afterwards, so its missing entries come from
        // being inactive and not from never having started.
        hidden.SetActive(false);
        headless.Step();
        journal.Clear();

        Host.Pause(true);
        Host.Focus(false);
        Host.Quit();
        // The second call must add nothing, or the journal would hold a.Quit twice.
        Host.Quit();

        Assert.Equal(["a.Pause(True)", "a.Focus(False)", "a.Quit"], journal);
        Assert.True(Host.HasQuit);
    }

    [Fact]
    public void Low_memory_reaches_every_listener_even_after_one_throws()
    {
        using var log = new LogCapture();
        var heard = 0;
        // Added first on purpose: invoking the event as one call would stop at this exception, so
        // the host has to call the listeners one by one.
        Host.LowMemory += () => throw new InvalidOperationException("listener fails");
        Host.LowMemory += () => heard++;

        Host.ReportLowMemory();

        Assert.Equal(1, heard);
        Assert.Single(log.Of(Diagnostics.LogType.Exception));
    }

    [Fact]
    public void Stores_are_written_shortly_after_a_change_on_pause_and_on_quit()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        Host.UseDataFolder(folder);

        Host.Preferences.SetInt("PlayerGlod", 500);
        // No write may have happened 1 s after the change, but one must have begun by 1.6 s. A
        // change to the flush delay has to stay between these two or move them.
        headless.Advance(1f);
        Assert.False(File.Exists(folder.PreferencesFile));
        headless.Advance(0.6f);
        WaitForWrite();
        Assert.Equal(500, new PreferenceStore(folder.PreferencesFile).GetInt("PlayerGlod"));

        Host.ActivityStore.SetString("Phone_Version", "1.0");
        // Pausing writes before it returns, so the file is read next without waiting for a worker.
        // Quit is held to the same rule below.
        Host.Pause(true);
        Assert.Equal("1.0", new PreferenceStore(folder.HostActivityFile).GetString("Phone_Version"));

        Host.Preferences.SetInt("PlayerGlod", 700);
        Host.Quit();
        Assert.Equal(700, new PreferenceStore(folder.PreferencesFile).GetInt("PlayerGlod"));
    }

    [Fact]
    public void A_failed_store_write_is_reported_and_retried_without_a_further_change_until_it_succeeds()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(temp.Path);
        Host.UseDataFolder(folder);
        var failures = new List<StoreWriteFailureReason>();
        Host.StoreWriteFailed += f => failures.Add(f.Reason);
        // A folder at the path of the store file makes the write fail in a way the test can undo.
        Directory.CreateDirectory(folder.PreferencesFile);

        // The delayed flush writes on a worker; the frames after it take the outcome once the write has ended.
        Host.Preferences.SetInt("PlayerGlod", 500);
        headless.Advance(1.6f);
        WaitForWrite();
        Assert.Equal([StoreWriteFailureReason.PathIsFolder], failures);

        Directory.Delete(folder.PreferencesFile);
        // Goes just past the retry delay with no new change to the store, so the unsaved state
        // alone must bring about the second attempt.
        headless.Advance((float)GameHost.StoreRetryDelay + 0.1f);
        WaitForWrite();
        // Still the one failure from before, so the retry succeeded without another report.
        Assert.Single(failures);
        Assert.False(Host.Preferences.IsDirty);
        Assert.Equal(500, new PreferenceStore(folder.PreferencesFile).GetInt("PlayerGlod"));
    }

    /// <summary>Runs frames until the write on the worker has ended and a frame has taken its outcome.</summary>
    private void WaitForWrite()
    {
        // The limit lets a write that hangs end in a failed assertion rather than a test that
        // never finishes.
        var limit = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (Host.Preferences.IsWriting && DateTime.UtcNow < limit)
        {
            Thread.Sleep(1);
        }
        // The worker's outcome is taken by a frame, so IsDirty and the failure event are up to
        // date only after this step.
        headless.Step();
    }

    /// <summary>
    /// The recorder is attached before the object joins a scene, so its Awake is written when the
    /// scene loads and not here.
    /// </summary>
    private SceneObject Make(string name, string label)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Recorder(label, journal));
        return obj;
    }

    /// <summary>
    /// Writes its name first and throws afterwards if told to, so a failing system still leaves a
    /// trace in the journal.
    /// </summary>
    private sealed class Probe(string name, List<string> journal, bool fail = false) : IFrameSystem
    {
        public void RunFrame(GameHost host)
        {
            journal.Add(name);
            if (fail)
            {
                throw new InvalidOperationException(name);
            }
        }
    }
}
