namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// A waitable that becomes done only through work posted to the main thread (an HTTP completion): that posting wakes
/// an idle host by itself, so a task waiting on it needs no frame until then.
/// </summary>
public interface IPostedWaitable : IWaitable
{
}
