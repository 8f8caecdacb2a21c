namespace DouDiZhu.Accounts.Login;

/// <summary>The help page of the account screen, laid over the panels; its one button hides it.</summary>
public sealed class UI_Login_Help : UI_LoginBase
{
    public const string ObjectName = "Help";

    protected override void FindChildren() => OnClick(FindChild("Btn_Close")!, () => GameObject.SetActive(false));
}
