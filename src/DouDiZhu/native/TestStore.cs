using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

/// <summary>
/// The configured test store: it takes the host's payment call and answers paid on the next frame with the product
/// id, to the object and operation the call names, as a store would. Without it the payment call does not exist and
/// every purchase fails.
/// </summary>
public static class TestStore
{
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Bridge.RegisterOperation(CallAndroid.HostActivity, CallAndroid.PayOperation, args =>
        {
            // DoPay(productId, amount, description, title, answer object, answer operation).
            host.Bridge.SendMessage((string)args[4]!, (string)args[5]!, (string)args[0]!);
            return null;
        });
    }
}
