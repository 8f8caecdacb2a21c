/*
 * Tests both directions of the native bridge on a headless host. Messages coming in are queued by
 * SendMessage from any thread and delivered during the next Step to the active object of that
 * name, where the Receiver component records them. Calls going out run a registered operation
 * directly and return its answer, with failures wrapped in NativeCallException.
 */
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using static DouDiZhu.Engine.Tests.Headless.Threads;

namespace DouDiZhu.Engine.Tests.Bridge;

public sealed class NativeBridgeTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly Receiver receiver;

    public NativeBridgeTests()
    {
        var root = headless.Host.CreateObject("GameObjectRoot");
        var sdk = new SceneObject("ProtogenesisSDK");
        // The receiver hangs below a root object, yet messages name only the child, so the lookup
        // must reach nested objects.
        sdk.SetParent(root);
        receiver = sdk.AddComponent<Receiver>();
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_message_reaches_the_named_objects_operation_on_the_next_frame_on_the_frame_thread()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        OnOtherThread(() => headless.Host.Bridge.SendMessage("ProtogenesisSDK", "BatteryCallBack", "0.5"));
        // Nothing may arrive before the step: the sender is on another thread, and delivery there
        // would run game code off the frame thread.
        Assert.Empty(receiver.Received);

        headless.Step();

        Assert.Equal([("BatteryCallBack", "0.5", frameThread)], receiver.Received);
    }

    [Theory]
    [InlineData("NoSuchObject", "BatteryCallBack")]
    [InlineData("ProtogenesisSDK", "NoSuchOperation")]
    public void A_message_for_an_unknown_object_or_operation_is_dropped_with_a_log_line(string objectName, string operation)
    {
        using var log = new LogCapture();
        headless.Host.Bridge.SendMessage(objectName, operation, "secret-open-id");

        headless.Step();

        Assert.Empty(receiver.Received);
        var line = Assert.Single(log.Of(LogType.Warning));
        Assert.Contains(objectName, line);
        // The message text can hold private values, so the warning may name the target but must
        // leave the text out.
        Assert.DoesNotContain("secret-open-id", line);
    }

    [Fact]
    public void A_hidden_object_does_not_receive_messages()
    {
        using var log = new LogCapture();
        // Hiding the object makes it count as unknown: the message is dropped with one warning and
        // is not kept for later.
        receiver.GameObject.SetActive(false);
        headless.Host.Bridge.SendMessage("ProtogenesisSDK", "BatteryCallBack", "1");

        headless.Step();

        Assert.Empty(receiver.Received);
        Assert.Single(log.Of(LogType.Warning));
    }

    [Fact]
    public void A_registered_operation_answers_a_call_and_a_missing_or_failing_one_throws_a_native_call_error()
    {
        var bridge = headless.Host.Bridge;
        // The pattern accepts exactly one string argument, so "abc" gives true, while no argument
        // or two would give false.
        bridge.RegisterOperation("HostActivity", "ToCopy", args => args is [string text] && text.Length > 0);
        bridge.RegisterOperation("HostActivity", "Shock", _ => throw new InvalidOperationException("no motor"));

        Assert.True(bridge.Call<bool>("HostActivity", "ToCopy", "abc"));
        Assert.Throws<NativeCallException>(() => bridge.Call("HostActivity", "GetIMEI"));
        var failed = Assert.Throws<NativeCallException>(() => bridge.Call("HostActivity", "Shock", "2"));
        // The operation's own exception is kept as the inner one, so the caller can still see the
        // cause.
        Assert.IsType<InvalidOperationException>(failed.InnerException);
    }

    public sealed class Receiver : Component, INativeMessageReceiver
    {
        public List<(string Operation, string Text, int Thread)> Received { get; } = [];

        public bool ReceiveNativeMessage(string operation, string text)
        {
            // Returning false tells the bridge that the operation is not known here, which leads
            // to the same warning as a missing object.
            if (operation != "BatteryCallBack")
            {
                return false;
            }
            Received.Add((operation, text, Environment.CurrentManagedThreadId));
            return true;
        }
    }
}
