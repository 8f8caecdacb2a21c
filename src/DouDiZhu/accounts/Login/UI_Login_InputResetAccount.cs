/*
 * Asks for an account name and lets the reset go on only if the server knows it. Two child panels
 * take turns: the input, and a notice for an unknown account whose button runs the same Reset as
 * each showing. A known account is handed to the frame, which takes over from there.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The first step of a forgotten password: the account, which the server must know. An unknown one shows the notice
/// of how else to get help; its button brings back an empty input.
/// </summary>
public sealed class UI_Login_InputResetAccount : UI_LoginBase
{
    public string userInputValue = "";

    private SceneObject panelInput = null!;
    private SceneObject panelPass = null!;
    private InputField input = null!;
    private SceneObject button = null!;

    protected override void FindChildren()
    {
        panelInput = FindChild("PanelInput")!;
        panelPass = FindChild("PanelPass")!;
        input = Input("PanelInput/InputFieldAccount");
        button = FindChild("PanelInput/Button")!;
        AsciiOnly(input, () => userInputValue, text =>
        {
            userInputValue = text;
            SetMainButton(button, text.Length > 0);
        });
        OnClick(button, OnBtnNextClick);
        OnClick(FindChild("PanelPass/ButtonOK")!, Reset);
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        Reset();
    }

    /// <summary>
    /// The silent text change fires no listener, so the stored text and the button are reset by
    /// hand too.
    /// </summary>
    private void Reset()
    {
        panelInput.SetActive(true);
        panelPass.SetActive(false);
        input.SetTextWithoutNotify("");
        userInputValue = "";
        SetMainButton(button, false);
        isCheckFinish = true;
    }

    private void OnBtnNextClick()
    {
        // isCheckFinish is this panel's busy flag: false from the tap until the answer, so one
        // check runs at a time.
        if (!isCanClickButton || !isCheckFinish)
        {
            return;
        }
        isCheckFinish = false;
        SetLoadingActive(true);
        // The account is copied so the one checked is the one passed on.
        var account = userInputValue;
        Accounts.StartCheckUserAndAccount(account, known =>
        {
            isCheckFinish = true;
            SetLoadingActive(false);
            if (known)
            {
                uI_Login.Input_StartForgetPassWorld(account);
                return;
            }
            panelInput.SetActive(false);
            panelPass.SetActive(true);
        });
    }
}
