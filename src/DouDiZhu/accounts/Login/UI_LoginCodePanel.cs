using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// A panel with a phone number, its SMS code, the get-code button "Btn_GetVerify" with its 60 s countdown and the main
/// "Button": the phone, new-number and reset panels. Each showing empties the inputs and stops the countdown.
/// </summary>
public abstract class UI_LoginCodePanel : UI_LoginBase
{
    public SmsCountdown countdown = null!;

    protected InputField phoneInput = null!;
    protected InputField codeInput = null!;
    protected SceneObject button = null!;

    /// <summary>Looks up the inputs and buttons, with the number at <paramref name="phonePath"/> and the count shown by <paramref name="format"/>.</summary>
    protected void FindCodeInputs(string phonePath, Func<int, string> format)
    {
        phoneInput = Input(phonePath);
        codeInput = Input("InputFieldPhoneVerify");
        button = FindChild("Button")!;
        var getCode = FindChild("Btn_GetVerify")!;
        countdown = new SmsCountdown(Label("Btn_GetVerify/Text"), getCode.GetComponent<Image>()!, phoneInput, format);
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

    protected abstract void OnBtnGetVerifyClick();

    protected abstract void OnBtnNextClick();

    /// <summary>The main button's rule: a valid number and a valid code.</summary>
    protected virtual void RefreshButton() => SetMainButton(button, VerifyPhoneNum(userPhoneNum) && VerifyCodeNum(checksMS));

    /// <summary>Sends a code to <paramref name="number"/> only when no other account holds it.</summary>
    protected void SendCodeToFreeNumber(string number)
    {
        SetLoadingActive(true);
        Accounts.StartInspectionPhoneNum(number, free =>
        {
            SetLoadingActive(false);
            if (free)
            {
                SendCode(number);
            }
            else
            {
                ShowPlayerTalk(PhoneTaken);
            }
        });
    }

    /// <summary>
    /// Starts the countdown and sends a code to <paramref name="number"/>; a code not sent stops the countdown at once,
    /// unless the server asks to wait: then the countdown runs for that wait.
    /// </summary>
    protected void SendCode(string number)
    {
        countdown.Begin();
        SetLoadingActive(true);
        Accounts.StartSendMS(number, sent =>
        {
            if (!sent && Accounts.RetryAfterSeconds is { } wait)
            {
                ShowPlayerTalk(TooFrequent);
                countdown.Begin(wait);
            }
            else if (!sent)
            {
                ShowPlayerTalk(CodeNotSent);
                countdown.Stop();
            }
            SetLoadingActive(false);
        });
    }

    /// <summary>Checks the code typed for <paramref name="number"/> behind the overlay; a right one goes on to <paramref name="next"/>.</summary>
    protected void CheckCode(string number, Action next)
    {
        isGetMSing = true;
        SetLoadingActive(true);
        Accounts.StartChecksMS(number, checksMS, right =>
        {
            Debuger.Log("获得验证码结果" + right);
            if (right)
            {
                next();
                return;
            }
            ShowPlayerTalk(Accounts.RetryAfterSeconds is { } wait ? TooManyTries(wait) : WrongCode);
            Done();
        });
    }
}
