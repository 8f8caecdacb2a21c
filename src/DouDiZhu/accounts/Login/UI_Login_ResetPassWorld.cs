using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The second step of a forgotten password: the account's bound phone, its SMS code and the new password. The server
/// gives the new password to the account that holds the checked phone.
/// </summary>
public sealed class UI_Login_ResetPassWorld : UI_LoginCodePanel
{
    public const string TryLater = "请稍后再试";
    public const string ResetRefused = "重置密码失败";
    public const string ResetDone = "密码重置成功";

    public string userNewPassWorld = "";

    private InputField passWorldInput = null!;

    protected override void FindChildren()
    {
        FindCodeInputs("InputFieldPhoneNum", static count => "剩余" + count + "S");
        passWorldInput = Input("InputFieldNewPassWorld");
        passWorldInput.ContentType = InputContentType.Password;
        AsciiOnly(passWorldInput, () => userNewPassWorld, text =>
        {
            userNewPassWorld = text;
            RefreshButton();
        });
    }

    protected override void OnEnable()
    {
        userNewPassWorld = "";
        passWorldInput.SetTextWithoutNotify("");
        base.OnEnable();
    }

    protected override void RefreshButton() =>
        SetMainButton(button, VerifyPhoneNum(userPhoneNum) && VerifyCodeNum(checksMS) && userNewPassWorld.Length >= UI_Login_ChangedInfo.MinLength);

    protected override void OnBtnGetVerifyClick()
    {
        if (isGetMSing || !VerifyPhoneNumWithPop(userPhoneNum))
        {
            return;
        }
        if (countdown.isUpdate)
        {
            ShowPlayerTalk(TryLater);
            return;
        }
        SendCode(userPhoneNum);
    }

    protected override void OnBtnNextClick()
    {
        if (!isCanClickButton || isGetMSing)
        {
            return;
        }
        var (number, password) = (userPhoneNum, userNewPassWorld);
        CheckCode(number, () => Accounts.ChangedUserPassWorld(number, "", password, reset =>
        {
            Done();
            if (!reset)
            {
                ShowPlayerTalk(ResetRefused);
                return;
            }
            // Only the account on this device keeps the new password; the reset may have been another account's.
            if (number == Player.TelPhone)
            {
                Player.PassWorld = password;
                AccountsTools.SaveUseriOSInfo();
            }
            CloseLoginUI();
            ShowPlayerTalk(ResetDone);
        }));
    }
}
