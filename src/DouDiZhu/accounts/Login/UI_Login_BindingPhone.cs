using DouDiZhu.App;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// A phone number and its SMS code, in three modes: bind a first number, log in by number, or confirm the bound
/// number before it is changed (then the number is the bound one, locked, and shown masked).
/// </summary>
public sealed class UI_Login_BindingPhone : UI_LoginBase
{
    public const string BindTitle = "绑定手机";
    public const string LoginTitle = "手机登录";
    public const string ChangeTitle = "更换绑定";
    public const string BindRefused = "绑定失败请重新尝试";

    public BindingType bindingType;
    public SmsCountdown countdown = null!;

    private InputField phoneInput = null!;
    private InputField codeInput = null!;
    private Text phonePlaceholder = null!;
    private Text title = null!;
    private Text oldNumber = null!;
    private Text buttonLabel = null!;
    private SceneObject button = null!;

    protected override void FindChildren()
    {
        phoneInput = Input("InputFieldPhone");
        codeInput = Input("InputFieldPhoneVerify");
        phonePlaceholder = Label("InputFieldPhone/Placeholder");
        title = Label("Title");
        oldNumber = Label("Text");
        button = FindChild("Button")!;
        buttonLabel = Label("Button/Text");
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
        codeInput.SetTextWithoutNotify("");
        phoneInput.SetTextWithoutNotify("");
        checksMS = "";
        countdown.Stop();
        SetMainButton(button, false);
    }

    protected override void Update() => countdown.Tick(RunningHost.Time.DeltaTime, RunningHost.Time);

    public void BindingPhone() => Show(BindingType.bindingPhone, BindTitle, "完成", "");

    public void PhoneLogin() => Show(BindingType.login, LoginTitle, "完成", "");

    public void ChangedBinding() => Show(BindingType.changedPhone, ChangeTitle, "下一步", Player.TelPhone);

    private void Show(BindingType type, string caption, string next, string boundNumber)
    {
        bindingType = type;
        SetText(title, caption);
        SetText(buttonLabel, next);
        var changing = type == BindingType.changedPhone;
        countdown.PhoneEditable = !changing;
        phoneInput.Interactable = !changing;
        oldNumber.GameObject.SetActive(changing);
        SetText(oldNumber, changing ? "当前绑定：" + PrivacyTelPhone(boundNumber) : "");
        userPhoneNum = boundNumber;
        SetText(phonePlaceholder, changing ? "" : NoPhone);
        RefreshButton();
    }

    private void RefreshButton() => SetMainButton(button, VerifyPhoneNum(userPhoneNum) && VerifyCodeNum(checksMS));

    private void OnBtnGetVerifyClick()
    {
        if (isGetMSing || countdown.isUpdate || !VerifyPhoneNumWithPop(userPhoneNum))
        {
            return;
        }
        var number = userPhoneNum;
        if (bindingType != BindingType.bindingPhone)
        {
            SendCode(countdown, number);
            return;
        }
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
        if (!isCanClickButton || !VerifyPhoneNumWithPop(userPhoneNum) || !VerifyCodeNumWithPop(checksMS) || isGetMSing)
        {
            return;
        }
        var number = userPhoneNum;
        CheckCode(number, checksMS, () => Confirmed(number));
    }

    /// <summary>The code was right: the step of the mode.</summary>
    private void Confirmed(string number)
    {
        switch (bindingType)
        {
            case BindingType.login:
                Accounts.StartLoginOneKey(number, ok =>
                {
                    Done();
                    if (ok)
                    {
                        LoginFollowUp();
                    }
                    else
                    {
                        ShowPlayerTalk(PhoneLoginFailed);
                    }
                });
                break;
            case BindingType.bindingPhone:
                Debuger.Log("点击立即绑定");
                Accounts.StartUserBindPhone(number, Player.UserID, Player.PassWorld, ok =>
                {
                    Done();
                    if (ok)
                    {
                        BindingSucceeded(number);
                    }
                    else
                    {
                        ShowPlayerTalk(BindRefused);
                    }
                });
                break;
            default:
                Done();
                Debuger.Log("绑定新手机号");
                uI_Login.BindingPhone_NewPhone();
                break;
        }
    }
}
