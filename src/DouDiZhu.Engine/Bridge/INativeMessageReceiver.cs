namespace DouDiZhu.Engine.Bridge;

/// <summary>
/// A component that takes native messages sent to its object's name. Only the operations it names are reachable:
/// a message cannot call an arbitrary method.
/// </summary>
public interface INativeMessageReceiver
{
    /// <summary>Handles <paramref name="operation"/> with its text; false when this component has no such operation.</summary>
    bool ReceiveNativeMessage(string operation, string text);
}
