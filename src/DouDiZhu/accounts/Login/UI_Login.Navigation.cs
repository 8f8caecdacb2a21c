namespace DouDiZhu.Accounts.Login;

/// <summary>The steps from one panel to the next, and the two one-key flows that fall back to the SMS panel.</summary>
public sealed partial class UI_Login
{
    public const string OneKeyBindingTitle = "本机号码一键绑定";
    public const string OneKeyLoginTitle = "本机号码一键登录";

    public void ChangedAccount_ChangedPassWorld() =>
        Forward<UI_Login_ChangedInfo>().ShowChangedPassWorld(gameData.playerInfoData.PassWorld, isChangedPassWorld);

    public void ChangedAccount_UpdateUserName() => Forward<UI_Login_ChangedInfo>().ShowChangedUserName(gameData.playerInfoData.UserID);

    public void ChangedAccount_ChangedAccount() => Forward<UI_Login_MainLogin>().OpenMainLogin(isChangedPassWorld);

    public void ChangedAccount_ChangedPhone() => Forward<UI_Login_BindingPhone>().ChangedBinding();

    public void MainLogin_ForgetPassWorld() => Forward<UI_Login_InputResetAccount>();

    public void Input_StartForgetPassWorld(string value) => Forward<UI_Login_ResetPassWorld>();

    public void BindingPhone_NewPhone() => Forward<UI_Login_NewPhone>().NewPhone();

    /// <summary>The account page's phone row while no phone is bound: this device's number, else the number and an SMS code.</summary>
    public void ChangedAccount_BindingPhone() =>
        OneKey(OneKeyBindingTitle, UI_LoginBase.BindingType.binding, static panel => panel.BindingPhone());

    /// <summary>The login panel's one-key button: this device's number, else the number and an SMS code.</summary>
    public void MainLogin_OneKeyPhoneLoginIn() =>
        OneKey(OneKeyLoginTitle, UI_LoginBase.BindingType.login, static panel => panel.PhoneLogin());

    /// <summary>
    /// Asks the one-key service for the device's number. No number is no error: the SMS panel comes in the same mode
    /// (a desktop never has one). A number goes to the one-key panel, whose next step starts at once.
    /// </summary>
    private void OneKey(string title, UI_LoginBase.BindingType type, Action<UI_Login_BindingPhone> bySms)
    {
        SetLoadingActive(true);
        void Answered(string number)
        {
            SetLoadingActive(false);
            // The answer comes later; a screen closed meanwhile stays as it was left.
            if (!GameObject.ActiveInHierarchy)
            {
                return;
            }
            sdkPhoneNum = number;
            if (number.Length == 0)
            {
                bySms(Forward<UI_Login_BindingPhone>());
                return;
            }
            var oneKey = Forward<UI_Login_OneKeyPhone>();
            oneKey.text_telphone = number;
            oneKey.bindingType = type;
            oneKey.OnBtnNextClick();
        }
        if (Natives is { } natives)
        {
            natives.GetShanYanPhoneNum(title, Answered);
        }
        else
        {
            Answered("");
        }
    }

    /// <summary>The top panel leaves forwards (it stays on the stack) and <typeparamref name="T"/> comes in on top of it.</summary>
    private T Forward<T>()
        where T : UI_LoginBase
    {
        var panel = GetLoginUI<T>() ?? throw new InvalidOperationException($"The account screen has no {typeof(T).Name}.");
        if (openUIStack.TryPeek(out var top))
        {
            CloseOldPanel(top, false);
        }
        openUIStack.Push(panel.GameObject);
        OpenNewPanel(panel.GameObject, false);
        return panel;
    }
}
