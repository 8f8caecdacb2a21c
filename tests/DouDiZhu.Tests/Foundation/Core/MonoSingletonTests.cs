/*
 * Checks which component MonoSingleton reports as Instance when services are added, destroyed or
 * left behind on another host. The constructor enters a GameContext for the headless host,
 * Persistent then places each service's object in that host's persistent scene, and LogCapture
 * shows whether a duplicate was reported as an error. Each test uses a service type of its own, so
 * no registration is shared between them.
 */
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Tests.Foundation.Core;

public sealed class MonoSingletonTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// The context must be entered before a test touches Instance, since the tests expect their
    /// services to belong to this host.
    /// </summary>
    public MonoSingletonTests() => new GameContext(headless.Host).Enter();

    public void Dispose()
    {
        log.Dispose();
        headless.Dispose();
    }

    [Fact]
    public void Instance_is_the_first_service_created_never_a_later_one()
    {
        // Reading Instance does not create a service; it stays null until a component is added.
        Assert.Null(FirstService.Instance);

        var first = Persistent("First").AddComponent<FirstService>();
        var second = Persistent("Second").AddComponent<FirstService>();

        Assert.Same(first, FirstService.Instance);
        Assert.NotSame(second, FirstService.Instance);
        // The duplicate is still created and returned by AddComponent; it is only reported, once,
        // and never becomes Instance.
        Assert.Equal(["Get a second instance of this class" + typeof(FirstService)], log.Of(LogType.Error));
    }

    [Fact]
    public void A_service_made_after_the_registered_one_was_destroyed_takes_its_place()
    {
        var first = Persistent("First").AddComponent<ReplacedService>();
        first.GameObject.Destroy();

        var second = Persistent("Second").AddComponent<ReplacedService>();

        Assert.Same(second, ReplacedService.Instance);
        Assert.Empty(log.Of(LogType.Error));
    }

    [Fact]
    public void A_service_left_on_an_earlier_host_gives_way_to_the_one_a_rebooted_host_makes()
    {
        // The old service is never destroyed here. It lives on another host, and that alone must
        // let the new one take over without an error.
        using var earlier = new HeadlessHost();
        var old = new SceneObject("Old");
        earlier.Host.PersistentScene.Add(old);
        old.AddComponent<RebootedService>();

        var current = Persistent("Current").AddComponent<RebootedService>();

        Assert.Same(current, RebootedService.Instance);
        Assert.Empty(log.Of(LogType.Error));
    }

    private SceneObject Persistent(string name)
    {
        var obj = new SceneObject(name);
        headless.Host.PersistentScene.Add(obj);
        return obj;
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
