/*
 * Shows one phone-and-code form for three jobs and decides, once the code is confirmed, what
 * happens with the number. A caller picks the job through one of the three public methods, which
 * all pass through Show; Show must run after OnEnable, which empties userPhoneNum and would wipe a
 * bound number set earlier. The stored bindingType then steers both buttons: whether the number
 * must be free before a code is sent, and which request follows a right code.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// A phone number and its SMS code, in three modes: bind a first number, log in by number, or confirm the bound
/// number before it is changed (then the number is the bound one, locked, and shown masked).
/// </summary>
public sealed class UI_Login_BindingPhone : UI_LoginCodePanel
{
    public const string BindTitle = "绑定手机";
    public const string LoginTitle = "手机登录";
    public const string ChangeTitle = "更换绑定";
    public const string BindRefused = "绑定失败请重新尝试";

    public BindingType bindingType;

    private Text phonePlaceholder = null!;
    private Text title = null!;
    private Text oldNumber = null!;
    private Text buttonLabel = null!;

    protected override void FindChildren()
    {
        FindCodeInputs("InputFieldPhone", static count => "重新发送(" + count + ")s");
        phonePlaceholder = Label("InputFieldPhone/Placeholder");
        title = Label("Title");
        oldNumber = Label("Text");
        buttonLabel = Label("Button/Text");
    }

    public void BindingPhone() => Show(BindingType.bindingPhone, BindTitle, "完成", "");

    public void PhoneLogin() => Show(BindingType.login, LoginTitle, "完成", "");

    public void ChangedBinding() => Show(BindingType.changedPhone, ChangeTitle, "下一步", Player.TelPhone);

    /// <summary>
    /// When changing, the input stays empty and locked and the bound number lives only in
    /// userPhoneNum, where the base's checks and requests read it. The label shows it masked:
    /// 12345678901 becomes 123****8901.
    /// </summary>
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

    protected override void OnBtnGetVerifyClick()
    {
        // The busy and countdown tests come first, so a tap while waiting ends silently instead of
        // raising a phone message.
        if (isGetMSing || countdown.isUpdate || !VerifyPhoneNumWithPop(userPhoneNum))
        {
            return;
        }
        // Only a first binding needs a number no other account holds; the other modes send the
        // code straight away.
        if (bindingType == BindingType.bindingPhone)
        {
            SendCodeToFreeNumber(userPhoneNum);
        }
        else
        {
            SendCode(userPhoneNum);
        }
    }

    protected override void OnBtnNextClick()
    {
        if (!isCanClickButton || !VerifyPhoneNumWithPop(userPhoneNum) || !VerifyCodeNumWithPop(checksMS) || isGetMSing)
        {
            return;
        }
        // Kept in a local so the later steps use the very number the code was checked for, even if
        // the field changes meanwhile.
        var number = userPhoneNum;
        CheckCode(number, () => Confirmed(number));
    }

    /// <summary>The code was right: the step of the mode.</summary>
    private void Confirmed(string number)
    {
        // CheckCode leaves the busy flag and the overlay on after a right code, so each branch has
        // to call Done itself.
        switch (bindingType)
        {
            case BindingType.login:
                Accounts.StartLoginOneKey(number, ok =>
                {
                    // Done comes before LoginFollowUp, which raises the overlay again for the
                    // download; the other order would hide it.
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
            // A confirmed bound number changes nothing yet; the frame only moves on to the new
            // number.
            default:
                Done();
                Debuger.Log("绑定新手机号");
                uI_Login.BindingPhone_NewPhone();
                break;
        }
    }
}
