/*
 * Checks which service MonoSingleton's Instance names when a second one is created, when the first
 * was destroyed, and when the first belongs to another host. Each test gets a new HeadlessHost and
 * collects the errors sent to EngineLog, which tells a quiet takeover from a reported duplicate.
 * No frame is stepped between AddComponent and the asserts, so registration has to happen while
 * the component is being added.
 */
using DouDiZhu.App.Core;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Tests.App.Core;

// Each test has its own service type: the registered instance is process-wide per type.
[Collection(ProcessStateCollection.Name)]
public sealed class MonoSingletonTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly List<string> errors = [];

    public MonoSingletonTests() => EngineLog.MessageReceived += Heard;

    public void Dispose()
    {
        // The event is static, so a handler left on it would outlive the test and go on collecting
        // the errors of others.
        EngineLog.MessageReceived -= Heard;
        headless.Dispose();
    }

    [Fact]
    public void Instance_is_the_first_service_created_never_a_later_one()
    {
        Assert.Null(FirstService.Instance);

        var first = Persistent("First").AddComponent<FirstService>();
        var second = Persistent("Second").AddComponent<FirstService>();

        Assert.Same(first, FirstService.Instance);
        Assert.NotSame(second, FirstService.Instance);
        // The duplicate is still created and usable as an object; it is only reported, once, with
        // its type in the message.
        Assert.Equal(["Get a second instance of this class" + typeof(FirstService)], errors);
    }

    [Fact]
    public void A_service_made_after_the_registered_one_was_destroyed_takes_its_place()
    {
        var first = Persistent("First").AddComponent<ReplacedService>();
        // No frame passes after Destroy, so the place must be free at once.
        first.GameObject.Destroy();

        var second = Persistent("Second").AddComponent<ReplacedService>();

        Assert.Same(second, ReplacedService.Instance);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_service_left_on_an_earlier_host_gives_way_to_the_one_a_rebooted_host_makes()
    {
        using var earlier = new HeadlessHost();
        var old = new SceneObject("Old");
        earlier.Host.PersistentScene.Add(old);
        // The old service is never destroyed and its host is still alive, so belonging to another
        // host must be enough for it to give way without an error.
        old.AddComponent<RebootedService>();

        var current = Persistent("Current").AddComponent<RebootedService>();

        Assert.Same(current, RebootedService.Instance);
        Assert.Empty(errors);
    }

    private SceneObject Persistent(string name)
    {
        var obj = new SceneObject(name);
        headless.Host.PersistentScene.Add(obj);
        return obj;
    }

    private void Heard(string message, string stack, LogType type)
    {
        // Ordinary log lines are dropped, otherwise they would break the checks that expect no
        // errors.
        if (type == LogType.Error)
        {
            errors.Add(message);
        }
    }

    private sealed class FirstService : MonoSingleton<FirstService>
    {
    }

    private sealed class ReplacedService : MonoSingleton<ReplacedService>
    {
    }

    private sealed class RebootedService : MonoSingleton<RebootedService>
    {
    }
}
