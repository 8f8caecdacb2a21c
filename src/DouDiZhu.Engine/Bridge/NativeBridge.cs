using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Bridge;

/// <summary>
/// The bus between the game and the native side. Outbound: the game calls named operations of named classes, which
/// the desktop stand-ins register. Inbound: the native side sends "object name, operation name, text" from any
/// thread; the message is delivered between frames on the main thread to the <see cref="INativeMessageReceiver"/>
/// components of the first active object of that name. A message for an unknown object or operation is logged and dropped.
/// </summary>
public sealed class NativeBridge
{
    private readonly Dictionary<(string ClassName, string Operation), Func<object?[], object?>> operations = [];
    private readonly GameHost host;

    internal NativeBridge(GameHost host) => this.host = host;

    /// <summary>Registers (or replaces) what a call of <paramref name="operation"/> on <paramref name="className"/> does.</summary>
    public void RegisterOperation(string className, string operation, Func<object?[], object?> handler)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(operation);
        ArgumentNullException.ThrowIfNull(handler);
        operations[(className, operation)] = handler;
    }

    public bool HasOperation(string className, string operation) => operations.ContainsKey((className, operation));

    /// <summary>Calls a native operation; throws <see cref="NativeCallException"/> when it is missing or fails.</summary>
    public object? Call(string className, string operation, params object?[] args)
    {
        if (!operations.TryGetValue((className, operation), out var handler))
        {
            throw new NativeCallException($"no native operation {className}.{operation}");
        }
        try
        {
            return handler(args);
        }
        catch (Exception e)
        {
            throw new NativeCallException($"native operation {className}.{operation} failed: {e.Message}", e);
        }
    }

    /// <summary>Calls a native operation and reads its result as <typeparamref name="T"/> (default when it gave none).</summary>
    public T? Call<T>(string className, string operation, params object?[] args) =>
        Call(className, operation, args) is T value ? value : default;

    /// <summary>Queues a native message for the next frame; safe from any thread.</summary>
    public void SendMessage(string objectName, string operation, string text)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(operation);
        var message = text ?? "";
        host.MainThread.Post(() => Deliver(objectName, operation, message));
    }

    private void Deliver(string objectName, string operation, string text)
    {
        var target = host.FindActiveByName(objectName);
        if (target == null)
        {
            // The text is left out: native answers can carry account data.
            EngineLog.Warning($"Native message {operation} for unknown object '{objectName}' dropped");
            return;
        }
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is INativeMessageReceiver receiver && !components[i].IsDestroyed)
            {
                handled |= receiver.ReceiveNativeMessage(operation, text);
            }
        }
        if (!handled)
        {
            EngineLog.Warning($"Native message {operation} has no receiver on '{objectName}'; dropped");
        }
    }
}
