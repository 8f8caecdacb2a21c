using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The account page: the account, the bound phone (masked) or the offer to bind one, the account name that can be set
/// once, the password and the switch to another account. Every other panel is reached from here.
/// </summary>
public sealed class UI_Login_ChangedAccount : UI_LoginBase
{
    public const string ObjectName = "ChangedAccount";
    public const string NotBound = "未绑定";
    public const string BindLabel = "绑定手机号:";
    public const string ChangeLabel = "更换手机号:";

    public BindingType bindingType;

    private Text accountText = null!;
    private Text phoneText = null!;
    private Text phoneLabel = null!;
    private SceneObject userNameRow = null!;
    private SceneObject sign = null!;
    private RectTransform rect = null!;

    /// <summary>No phone is bound: the page offers the binding and shows its marker.</summary>
    private bool offersBinding;

    protected override void FindChildren()
    {
        accountText = Label("Info/Account/BG/Info");
        phoneText = Label("Info/IPhone/BG/Info");
        phoneLabel = Label("Info/IPhone/BG/Text");
        var userNameButton = FindChild("Info/Account/BG/UserName/BG")!;
        userNameRow = userNameButton.Parent!;
        rect = RectTransform.Of(GameObject);
        // The marker sits on the frame's mask, outside the sliding panels.
        sign = GameObject.Parent!.Parent!.Parent!.Find("sign")!;
        OnClick(FindChild("Info/IPhone/BG")!, OnPhoneRowClick);
        OnClick(userNameButton, () => uI_Login.ChangedAccount_UpdateUserName());
        OnClick(FindChild("Info/PassWorld/BG")!, () => uI_Login.ChangedAccount_ChangedPassWorld());
        OnClick(FindChild("Btn_ChangedAccount")!, () => uI_Login.ChangedAccount_ChangedAccount());
    }

    protected override void OnEnable()
    {
        offersBinding = Player.TelPhone.Length == 0;
        sign.SetActive(offersBinding);
    }

    protected override void OnDisable() => sign.SetActive(false);

    /// <summary>The marker does not slide: it stands only while the page is at rest.</summary>
    protected override void Update() => sign.SetActive(offersBinding && rect.AnchoredPosition.X == 0f);

    protected override void Start() => SetBackButtonState(false);

    /// <summary>Fills the page: the account, and the phone row as a binding offer or the masked number to change.</summary>
    public void ShowPanelInfo(string account, string telPhone)
    {
        ArgumentNullException.ThrowIfNull(telPhone);
        SetText(accountText, account);
        var bound = telPhone.Length > 0;
        offersBinding = !bound;
        sign.SetActive(offersBinding);
        SetText(phoneText, bound ? PrivacyTelPhone(telPhone) : NotBound);
        phoneText.Color = bound ? Color.Black : Palette.FreshGreen;
        SetText(phoneLabel, bound ? ChangeLabel : BindLabel);
        bindingType = bound ? BindingType.changedPhone : BindingType.bindingPhone;
        userNameRow.SetActive(Player.UserName.Length == 0);
    }

    private void OnPhoneRowClick()
    {
        if (bindingType == BindingType.changedPhone)
        {
            uI_Login.ChangedAccount_ChangedPhone();
        }
        else if (bindingType == BindingType.bindingPhone)
        {
            uI_Login.ChangedAccount_BindingPhone();
        }
    }
}
