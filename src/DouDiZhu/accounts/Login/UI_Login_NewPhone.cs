using DouDiZhu.App;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Accounts.Login;

/// <summary>The new number of a change, after the old one was confirmed: free on the server, proven by its SMS code, then bound.</summary>
public sealed class UI_Login_NewPhone : UI_LoginBase
{
    public const string ChangeRefused = "更改失败请检查网络或请输入正确的绑定手机号";

    public SmsCountdown countdown = null!;

    private InputField phoneInput = null!;
    private InputField codeInput = null!;
    private SceneObject button = null!;

    protected override void FindChildren()
    {
        phoneInput = Input("InputFieldPhone");
        codeInput = Input("InputFieldPhoneVerify");
        button = FindChild("Button")!;
        var getCode = FindChild("Btn_GetVerify")!;
        countdown = new SmsCountdown(Label("Btn_GetVerify/Text"), getCode.GetComponent<Image>()!, phoneInput,
            static count => "重新发送(" + count + ")s");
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
        OnClick(getCode, OnBtnGetVerifyClick);
        OnClick(button, OnBtnNextClick);
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        isGetMSing = false;
        userPhoneNum = "";
        checksMS = "";
        phoneInput.SetTextWithoutNotify("");
        codeInput.SetTextWithoutNotify("");
        countdown.Stop();
        SetMainButton(button, false);
    }

    protected override void Update() => countdown.Tick(RunningHost.Time.DeltaTime, RunningHost.Time);

    public void NewPhone() => Debuger.Log("开始新手机号认证");

    private void RefreshButton() => SetMainButton(button, VerifyPhoneNum(userPhoneNum) && VerifyCodeNum(checksMS));

    private void OnBtnGetVerifyClick()
    {
        if (isGetMSing || countdown.isUpdate || !VerifyPhoneNumWithPop(userPhoneNum))
        {
            return;
        }
        var number = userPhoneNum;
        SetLoadingActive(true);
        Accounts.StartInspectionPhoneNum(number, free =>
        {
            SetLoadingActive(false);
            if (free)
            {
                SendCode(countdown, number);
            }
            else
            {
                ShowPlayerTalk(PhoneTaken);
            }
        });
    }

    private void OnBtnNextClick()
    {
        if (!isCanClickButton || isGetMSing)
        {
            return;
        }
        var number = userPhoneNum;
        CheckCode(number, checksMS, () => Accounts.ChangedUserBindNum(number, Player.UserID, Player.PassWorld, changed =>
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
