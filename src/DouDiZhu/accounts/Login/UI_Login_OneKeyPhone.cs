/*
 * Runs a login or a phone binding, chosen by bindingType, on the number in text_telphone. Login is
 * a single request; a binding first asks whether the number is free and binds it only then.
 * isGetMSing stays true across the whole chain and is cleared by the callback that ends it, so a
 * second call in between returns at once.
 */
namespace DouDiZhu.Accounts.Login;

/// <summary>
/// Binding or login with the number the one-key service gave: no inputs, the step runs as soon as the frame has set
/// the number. A failure returns to the panel before.
/// </summary>
public sealed class UI_Login_OneKeyPhone : UI_LoginBase
{
    public const string BindRefused = "手机号绑定失败请重试";

    public string text_telphone = "";
    public BindingType bindingType;

    protected override void FindChildren()
    {
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        // Clears a flag left set by an unanswered request, which would block the step on
        // reopening.
        isGetMSing = false;
    }

    public void OnBtnNextClick()
    {
        if (isGetMSing)
        {
            return;
        }
        isGetMSing = true;
        var number = text_telphone;
        if (bindingType == BindingType.login)
        {
            Accounts.StartLoginOneKey(number, ok =>
            {
                isGetMSing = false;
                if (ok)
                {
                    LoginFollowUp();
                }
                else
                {
                    Failed(PhoneLoginFailed);
                }
            });
            return;
        }
        Accounts.StartInspectionPhoneNum(number, free =>
        {
            if (!free)
            {
                // A taken number sends no bind request, so the flag that request's callback would
                // clear is cleared here.
                isGetMSing = false;
                Failed(PhoneTaken);
                return;
            }
            Accounts.StartUserBindPhone(number, Player.UserID, Player.PassWorld, bound =>
            {
                isGetMSing = false;
                if (bound)
                {
                    BindingSucceeded(number);
                }
                else
                {
                    Failed(BindRefused);
                }
            });
        });
    }

    private void Failed(string message)
    {
        ShowPlayerTalk(message);
        uI_Login.OnBtnBackClick();
    }
}
