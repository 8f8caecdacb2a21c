using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private readonly List<Component> frameComponents = [];
    private readonly List<IFrameSystem>[] systems = [[], [], []];

    /// <summary>
    /// Advances one frame of <paramref name="unscaledDelta"/> seconds. The order is fixed here and only here:
    /// <list type="number">
    /// <item>the pending scene load;</item>
    /// <item>the clock;</item>
    /// <item>the main-thread queue (background completions, native messages);</item>
    /// <item>input: the input source takes this frame's events, then the <see cref="FramePhase.Input"/> systems;</item>
    /// <item>the tree update, parents before children: every pending Start, then Update;</item>
    /// <item>the step-wise tasks;</item>
    /// <item>LateUpdate;</item>
    /// <item>the <see cref="FramePhase.Tweens"/> systems;</item>
    /// <item>the <see cref="FramePhase.Render"/> systems;</item>
    /// <item>the delayed flush of the preference stores.</item>
    /// </list>
    /// Afterwards <see cref="IsAnimating"/> and <see cref="SecondsUntilWake"/> say when the next frame is needed.
    /// Every callback runs guarded: an exception is reported to the engine log as an exception and the frame goes on.
    /// </summary>
    public void RunFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        Guard(this, static h => h.LoadPendingScene());
        Time.Advance(unscaledDelta, realtimeSinceStartup);
        MainThread.RunPending();
        Guard(this, static h => h.Input.BeginFrame());
        RunSystems(FramePhase.Input);
        UpdateTree();
        Tasks.RunFrame();
        LateUpdateTree();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Render);
        FlushStoresWhenDue();
        UpdateFrameDemand();
    }

    /// <summary>Plugs <paramref name="system"/> into <paramref name="phase"/>; systems of a phase run in the order added.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        systems[(int)phase].Add(system);
    }

    public bool RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].RunFrame(this);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private static void Guard(GameHost host, Action<GameHost> step)
    {
        try
        {
            step(host);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private void UpdateTree()
    {
        CollectLive(frameComponents);
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (!c.IsStarted && c.IsActiveAndEnabled)
            {
                c.IsStarted = true;
                SceneObject.Safely(c, static x => x.Start());
            }
        }
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
            {
                SceneObject.Safely(c, static x => x.Update());
            }
        }
    }

    private void LateUpdateTree()
    {
        hasAnimatingComponent = false;
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
            {
                SceneObject.Safely(c, static x => x.LateUpdate());
                hasAnimatingComponent |= c.IsActiveAndEnabled && c.IsAnimating;
            }
        }
        frameComponents.Clear();
    }

    /// <summary>Fills <paramref name="into"/> with the enabled components of active objects, parents before children.</summary>
    private void CollectLive(List<Component> into)
    {
        into.Clear();
        Collect(PersistentScene, into);
        if (ActiveScene != null)
        {
            Collect(ActiveScene, into);
        }
    }

    private static void Collect(Scene scene, List<Component> into)
    {
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            Collect(scene.Roots[i], into);
        }
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
            {
                into.Add(components[i]);
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into);
        }
    }
}
