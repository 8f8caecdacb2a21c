using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    /// <summary>Seconds after the last change of a store before it is written (unscaled frame time).</summary>
    public const double StoreFlushDelay = 1.5;

    /// <summary>Seconds before a failed store write is tried again (unscaled frame time).</summary>
    public const double StoreRetryDelay = 5;

    private double? storeFlushDue;

    /// <summary>The preference store the game's data objects read and write; in memory until <see cref="UseStores"/>.</summary>
    public PreferenceStore Preferences { get; private set; }

    /// <summary>The host activity's own key-value store, kept beside the preference store.</summary>
    public PreferenceStore ActivityStore { get; private set; }

    /// <summary>True once <see cref="Quit"/> has run; the backend leaves its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised each time writing one of the stores fails; the write is retried after <see cref="StoreRetryDelay"/>.</summary>
    public event Action<StoreWriteFailure>? StoreWriteFailed;

    /// <summary>Raised when the system runs low on memory.</summary>
    public event Action? LowMemory;

    /// <summary>Replaces both stores (the current ones are written first), e.g. with the files of a data folder.</summary>
    public void UseStores(PreferenceStore preferences, PreferenceStore activityStore)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(activityStore);
        FlushStores();
        foreach (var store in new[] { Preferences, ActivityStore })
        {
            store.Changed -= ScheduleStoreFlush;
            store.WriteFailed -= OnWriteFailed;
        }
        Preferences = preferences;
        ActivityStore = activityStore;
        WatchStores();
    }

    /// <summary>Opens both stores from the files of <paramref name="folder"/>.</summary>
    public void UseDataFolder(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        UseStores(new PreferenceStore(folder.PreferencesFile), new PreferenceStore(folder.HostActivityFile));
    }

    /// <summary>Writes both stores now; a failed write is reported and retried a little later.</summary>
    public void FlushStores()
    {
        storeFlushDue = null;
        Preferences.Save();
        ActivityStore.Save();
    }

    /// <summary>The application went to or came back from the background: every live component hears it; stores are written on pause.</summary>
    public void Pause(bool paused)
    {
        Broadcast(paused, static (c, p) => c.OnApplicationPause(p));
        if (paused)
        {
            FlushStores();
        }
    }

    /// <summary>The window lost or gained the focus: every live component hears it.</summary>
    public void Focus(bool focused) => Broadcast(focused, static (c, f) => c.OnApplicationFocus(f));

    /// <summary>Ends the application: every live component hears it, then the stores are written. Runs once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        Broadcast(true, static (c, _) => c.OnApplicationQuit());
        FlushStores();
    }

    /// <summary>Tells the low-memory listeners; called by the backend.</summary>
    public void ReportLowMemory()
    {
        var handlers = LowMemory;
        if (handlers == null)
        {
            return;
        }
        foreach (Action handler in handlers.GetInvocationList())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private void Broadcast(bool value, Action<Component, bool> call)
    {
        // A list of its own: a broadcast may come from inside a frame's update.
        var live = new List<Component>();
        CollectLive(live);
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c.IsActiveAndEnabled)
            {
                try
                {
                    call(c, value);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    private void WatchStores()
    {
        foreach (var store in new[] { Preferences, ActivityStore })
        {
            store.Changed += ScheduleStoreFlush;
            store.WriteFailed += OnWriteFailed;
        }
    }

    private void ScheduleStoreFlush() => storeFlushDue ??= Time.UnscaledTime + StoreFlushDelay;

    /// <summary>The delayed flush: written on a worker, so a slow disk holds no frame; a failed write is retried later.</summary>
    private void FlushStoresWhenDue()
    {
        if (storeFlushDue is { } due && Time.UnscaledTime >= due)
        {
            storeFlushDue = null;
            Preferences.SaveInBackground();
            ActivityStore.SaveInBackground();
        }
        Preferences.EndWriteIfDone();
        ActivityStore.EndWriteIfDone();
    }

    /// <summary>Tells the listeners of a failed write and tries again a little later.</summary>
    private void OnWriteFailed(StoreWriteFailure failure)
    {
        storeFlushDue = Time.UnscaledTime + StoreRetryDelay;
        try
        {
            StoreWriteFailed?.Invoke(failure);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
