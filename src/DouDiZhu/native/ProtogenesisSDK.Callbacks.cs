/*
 * Routes each host answer by its operation name to the method of that name. The requests elsewhere
 * in this class send their answers with the same nameof names, so a renamed callback stays matched
 * on both sides.
 */
namespace DouDiZhu.Native;

public sealed partial class ProtogenesisSDK
{
    /// <summary>The host's answers to this object, each with its one text.</summary>
    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(NetWorkCheckerFinishCallBack):
                NetWorkCheckerFinishCallBack(text);
                break;
            case nameof(MessageCallBack):
                MessageCallBack(text);
                break;
            case nameof(IDFACallBack):
                IDFACallBack(text);
                break;
            case nameof(BatteryCallBack):
                BatteryCallBack(text);
                break;
            case nameof(BatteryChargingState):
                BatteryChargingState(text);
                break;
            case nameof(FeedBackCountCallBack):
                FeedBackCountCallBack(text);
                break;
            case nameof(CallBackShanYanPhoneNum):
                CallBackShanYanPhoneNum(text);
                break;
            case nameof(SelectIOSPhotosCallBack):
                SelectIOSPhotosCallBack(text);
                break;
            case nameof(NoHavePhotoJurisdiction):
                NoHavePhotoJurisdiction(text);
                break;
            default:
                // An unknown name runs nothing and is reported as not handled.
                return false;
        }
        // True means that the name was known, not that the text was usable: BatteryCallBack with
        // "abc" fails to parse and raises no event, yet the result is true.
        return true;
    }
}
