/*
 * Checks the order in which the host calls components as objects are added, shown, hidden,
 * disabled and destroyed. Recorder components write their calls into one journal shared by the
 * test, so comparing that list checks both which calls came and how they interleave across
 * components. Tests clear the journal after the set-up frames, to leave the calls under test.
 * xUnit builds a new instance per test, so the host and the journal start fresh.
 */
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tests.Scenes;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly List<string> journal = [];

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Two_components_on_one_object_wake_enable_start_update_disable_and_destroy_in_order()
    {
        SceneObject? obj = null;
        headless.Host.RegisterScene(0, scene =>
        {
            obj = new SceneObject("Root");
            obj.AddComponent(new Recorder("a", journal));
            obj.AddComponent(new Recorder("b", journal));
            scene.Add(obj);
        });
        headless.Host.LoadScene(0);
        // Loading takes effect inside the call, before a frame has run. Each component is woken
        // and enabled before the next one wakes, rather than all waking first.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        journal.Clear();
        headless.Step(2);
        // Both Starts come before the first Update, and both Updates before the first LateUpdate.
        // The second frame repeats the updates without Start.
        Assert.Equal(
            ["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            journal);

        journal.Clear();
        obj!.Destroy();
        // The extra frame shows that a destroyed object gets no further Update.
        headless.Step();
        Assert.Equal(["a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy"], journal);
    }

    [Fact]
    public void A_destroyed_tree_is_disabled_parents_first_while_whole_and_then_destroyed_children_first()
    {
        var parent = headless.Host.CreateObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);
        var hidden = new SceneObject("Hidden");
        hidden.SetParent(parent);
        // Hidden is made inactive before it gets its recorder, so "h" never wakes. That is why the
        // expected journal holds neither h.OnDisable nor h.OnDestroy.
        hidden.SetActive(false);
        child.AddComponent(new Recorder("c", journal));
        hidden.AddComponent(new Recorder("h", journal));
        var seen = new List<bool>();
        // The callback runs inside p.OnDisable and looks the child up from there. The single true
        // in the list means the child was still attached, with its component, when the parent was
        // disabled, and that this happened once.
        parent.AddComponent(new Recorder("p", journal) { OnDisabled = () => seen.Add(parent.Find("Child")?.GetComponent<Recorder>() != null) });
        headless.Step();

        journal.Clear();
        parent.Destroy();

        // No frame runs after Destroy, so the whole teardown has to happen inside that call.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy"], journal);
        Assert.Equal([true], seen);
    }

    [Fact]
    public void A_child_made_inactive_is_disabled_skipped_and_enabled_again_without_a_second_awake_or_start()
    {
        var parent = headless.Host.CreateObject("Parent");
        parent.AddComponent(new Recorder("p", journal));
        var child = new SceneObject("Child");
        child.SetParent(parent);
        child.AddComponent(new Recorder("c", journal));
        headless.Step();

        journal.Clear();
        child.SetActive(false);
        headless.Step();
        child.SetActive(true);
        headless.Step();

        // The first frame yields calls from "p" alone. After the child is shown again it gets
        // OnEnable and then plain updates, with no second c.Awake or c.Start.
        Assert.Equal(["c.OnDisable", "p.Update", "p.LateUpdate", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_wakes_only_when_the_parent_is_shown()
    {
        var parent = headless.Host.CreateObject("Parent");
        // The child's own active flag stays untouched; the inactive parent alone holds back its
        // Awake.
        parent.SetActive(false);
        var child = new SceneObject("Child");
        child.SetParent(parent);
        child.AddComponent(new Recorder("c", journal));
        headless.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        headless.Step();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void Disabling_a_component_before_it_is_shown_still_wakes_it_but_does_not_enable_or_start_it()
    {
        var obj = new SceneObject("Obj");
        var recorder = obj.AddComponent(new Recorder("c", journal));
        // Switched off before the object joins a scene, so the first wake already finds the
        // component disabled. Awake depends on the object being active, while OnEnable and Start
        // also need the component enabled.
        recorder.Enabled = false;
        headless.Host.PersistentScene.Add(obj);
        headless.Step();
        Assert.Equal(["c.Awake"], journal);

        recorder.Enabled = true;
        headless.Step();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void An_exception_in_an_update_reaches_the_log_as_an_exception_and_the_next_frame_runs()
    {
        using var log = new LogCapture();
        var obj = headless.Host.CreateObject("Thrower");
        var frames = 0;
        // Recorder notes the call before it invokes this callback, so the exception leaves from
        // inside the component's own Update.
        obj.AddComponent(new Recorder("t", journal)).OnUpdate = () =>
        {
            frames++;
            throw new InvalidOperationException("boom in update");
        };
        var other = obj.AddComponent(new Recorder("o", journal));

        headless.Step(2);

        // Two calls in two frames show that throwing does not switch the component off.
        Assert.Equal(2, frames);
        // The second recorder sits on the same object after the thrower, so its updates would be
        // lost if the exception ended the object's turn.
        Assert.Equal(2, journal.Count(j => j == "o.Update"));
        var reported = log.Messages.Where(m => m.Type == LogType.Exception).ToList();
        Assert.Equal(2, reported.Count);
        Assert.Contains("boom in update", reported[0].Condition);
        Assert.Contains(nameof(Recorder), reported[0].StackTrace);
        Assert.True(other.IsActiveAndEnabled);
    }
}
