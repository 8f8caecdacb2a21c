namespace DouDiZhu.Engine.Bridge;

/// <summary>A call to the native side failed: no such operation, or the operation itself failed.</summary>
public sealed class NativeCallException : Exception
{
    public NativeCallException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
