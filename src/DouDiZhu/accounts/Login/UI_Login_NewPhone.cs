/*
 * Moves the account's phone binding to a new number: one button requests an SMS code, the other
 * checks it and, inside that check's callback, asks the server for the change. Player.TelPhone is
 * written only once the server accepts, so a refusal leaves the stored number alone.
 */
using DouDiZhu.Foundation;

namespace DouDiZhu.Accounts.Login;

/// <summary>The new number of a change, after the old one was confirmed: free on the server, proven by its SMS code, then bound.</summary>
public sealed class UI_Login_NewPhone : UI_LoginCodePanel
{
    public const string ChangeRefused = "更改失败请检查网络或请输入正确的绑定手机号";

    protected override void FindChildren() => FindCodeInputs("InputFieldPhone", static count => "重新发送(" + count + ")s");

    public void NewPhone() => Debuger.Log("开始新手机号认证");

    protected override void OnBtnGetVerifyClick()
    {
        if (!isGetMSing && !countdown.isUpdate && VerifyPhoneNumWithPop(userPhoneNum))
        {
            SendCodeToFreeNumber(userPhoneNum);
        }
    }

    protected override void OnBtnNextClick()
    {
        if (!isCanClickButton || isGetMSing)
        {
            return;
        }
        // Copied once, so the number checked, bound and stored stays the same if the field changes
        // while the requests run.
        var number = userPhoneNum;
        CheckCode(number, () => Accounts.ChangedUserBindNum(number, Player.UserID, Player.PassWorld, changed =>
        {
            Done();
            if (!changed)
            {
                ShowPlayerTalk(ChangeRefused);
                return;
            }
            Player.TelPhone = number;
            CloseLoginUI();
            RefreshServer();
        }));
    }
}
