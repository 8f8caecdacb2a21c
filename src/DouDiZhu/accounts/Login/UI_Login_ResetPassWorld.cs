using DouDiZhu.App.Data;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The second step of a forgotten password: the account's bound phone, its SMS code and the new password. The server
/// gives the new password to the account that holds the checked phone.
/// </summary>
public sealed class UI_Login_ResetPassWorld : UI_LoginBase
{
    public const string TryLater = "请稍后再试";
    public const string ResetRefused = "重置密码失败";
    public const string ResetDone = "密码重置成功";

    public string userNewPassWorld = "";
    public SmsCountdown countdown = null!;

    private InputField phoneInput = null!;
    private InputField passWorldInput = null!;
    private InputField codeInput = null!;
    private SceneObject button = null!;

    protected override void FindChildren()
    {
        phoneInput = Input("InputFieldPhoneNum");
        passWorldInput = Input("InputFieldNewPassWorld");
        passWorldInput.ContentType = InputContentType.Password;
        codeInput = Input("InputFieldPhoneVerify");
        button = FindChild("Button")!;
        var getCode = FindChild("Btn_GetVerify")!;
        countdown = new SmsCountdown(Label("Btn_GetVerify/Text"), getCode.GetComponent<Image>()!, phoneInput,
            static count => "剩余" + count + "S");
        phoneInput.OnValueChanged.AddListener(text =>
        {
            userPhoneNum = text;
            RefreshButton();
        });
        codeInput.OnValueChanged.AddListener(text =>
        {
            checksMS = text;
            RefreshButton();
        });
        AsciiOnly(passWorldInput, () => userNewPassWorld, text =>
        {
            userNewPassWorld = text;
            RefreshButton();
        });
        OnClick(getCode, OnBtnGetVerifyClick);
        OnClick(button, OnBtnResetClick);
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        isGetMSing = false;
        userPhoneNum = "";
        checksMS = "";
        userNewPassWorld = "";
        phoneInput.SetTextWithoutNotify("");
        passWorldInput.SetTextWithoutNotify("");
        codeInput.SetTextWithoutNotify("");
        countdown.Stop();
        SetMainButton(button, false);
    }

    protected override void Update() => countdown.Tick(RunningHost.Time.DeltaTime, RunningHost.Time);

    private void RefreshButton() =>
        SetMainButton(button, VerifyPhoneNum(userPhoneNum) && VerifyCodeNum(checksMS) && userNewPassWorld.Length >= UI_Login_ChangedInfo.MinLength);

    private void OnBtnGetVerifyClick()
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
        SendCode(countdown, userPhoneNum);
    }

    private void OnBtnResetClick()
    {
        if (!isCanClickButton || isGetMSing)
        {
            return;
        }
        var (number, password) = (userPhoneNum, userNewPassWorld);
        CheckCode(number, checksMS, () => Accounts.ChangedUserPassWorld(number, "", password, reset =>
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
