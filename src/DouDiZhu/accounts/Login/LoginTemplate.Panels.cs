/*
 * Fills the empty panels that Build creates, one method per panel, with rows, form lines and
 * buttons placed by hand around the panel's centre. Each method receives a panel that already
 * carries its behaviour and adds only children; clicks and changing texts are left to that
 * behaviour. Row, CodeLines and the helpers Field, FormLabel, Pill and PanelTitle keep the lines
 * aligned across panels. Object names serve as lookup keys, so renaming one means changing the
 * code that searches for it. Blocks that share a place start with one of them hidden.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Accounts.Login;

/// <summary>The panels' contents, each with the child paths its behaviour looks up.</summary>
public static partial class LoginTemplate
{
    private static void AccountPage(RectTransform page)
    {
        PanelTitle(page, "我的账号");
        var info = UiBuild.Fill("Info", page);
        // Rows are 110 high and 135 apart (165, 30, -105), which leaves gaps of 25. The value
        // stays empty here because the account is known only when OpenAccountPanel passes it to
        // ShowPanelInfo.
        var account = Row(info, "Account", 165f, "账号:");
        var userName = UiBuild.Box("UserName", account, new Vector2(350f, 0f), new Vector2(240f, 80f));
        Pill("BG", userName, Vector2.Zero, new Vector2(240f, 80f), LoginArt.SmallButton, "设置登录账号", 30f);
        // LoginTemplate.Build places the reward marker to match this row's y of 30, so moving the
        // row means moving the marker too.
        var phone = Row(info, "IPhone", 30f, UI_Login_ChangedAccount.BindLabel);
        Arrow(phone);
        Arrow(Row(info, "PassWorld", -105f, "登录密码:", "修改密码"));
        Pill("Btn_ChangedAccount", page, new Vector2(0f, -260f), new Vector2(420f, 110f), LoginArt.MainButton, "切换账号", 44f);
    }

    /// <summary>A row "name/BG": a plate with its label "Text" and its value "Info".</summary>
    private static RectTransform Row(RectTransform parent, string name, float y, string label, string value = "")
    {
        // The holder carries the name and "BG" carries the picture and texts. The method returns
        // "BG", so children added by a caller, such as "UserName" or "Arrow", are found under
        // "name/BG".
        var holder = UiBuild.Box(name, parent, new Vector2(0f, y), new Vector2(1000f, 110f));
        var bg = UiBuild.Box("BG", holder, Vector2.Zero, new Vector2(1000f, 110f));
        UiBuild.Picture(bg, LoginArt.Row, raycast: true);
        // The label spans -480 to -180 and the value box -180 to 260, so they meet without
        // overlapping.
        UiBuild.Label(UiBuild.Box("Text", bg, new Vector2(-330f, 0f), new Vector2(300f, 100f)), label, 40f, Palette.Chestnut, TextAlign.MiddleLeft, bold: true);
        UiBuild.Label(UiBuild.Box("Info", bg, new Vector2(40f, 0f), new Vector2(440f, 100f)), value, 40f, Color.Black, TextAlign.MiddleLeft);
        return bg;
    }

    private static void Arrow(RectTransform row) =>
        UiBuild.Label(UiBuild.Box("Arrow", row, new Vector2(450f, 0f), new Vector2(60f, 100f)), ">", 48f, Palette.DarkStraw, bold: true);

    /// <summary>
    /// One panel serves two tasks: ShowChangedPassWorld for the password and ShowChangedUserName
    /// for the login account. "CurrentInfo" and "Account" therefore occupy the same line at y 160.
    /// </summary>
    private static void ChangedInfo(RectTransform panel)
    {
        PanelTitle(panel, UI_Login_ChangedInfo.PasswordTitle);
        var current = UiBuild.Box("CurrentInfo", panel, new Vector2(0f, 160f), new Vector2(1040f, 110f));
        var label = UiBuild.Box("CurrentInfo", current, new Vector2(-400f, 0f), new Vector2(240f, 96f));
        UiBuild.Label(label, "原密码:", 40f, Palette.Chestnut, TextAlign.MiddleRight, bold: true);
        // Placed relative to the label, not the line: -400 + 520 = 120, the same centre as the old
        // password field below, so text and field cover the same spot.
        UiBuild.Label(UiBuild.Box("ID", label, new Vector2(520f, 0f), new Vector2(720f, 96f)), "", 40f, Palette.Umber, TextAlign.MiddleLeft);
        Field("InputFieldCurrentPassWorld", current, new Vector2(120f, 0f), "请输入原密码", password: true);
        var account = UiBuild.Box("Account", panel, new Vector2(0f, 160f), new Vector2(1040f, 110f));
        UiBuild.Label(UiBuild.Box("Label", account, new Vector2(-400f, 0f), new Vector2(240f, 96f)), "账号ID:", 40f, Palette.Chestnut,
            TextAlign.MiddleRight, bold: true);
        UiBuild.Label(UiBuild.Box("ID", account, new Vector2(120f, 0f), new Vector2(720f, 96f)), "", 40f, Palette.Umber, TextAlign.MiddleLeft);
        // Hidden at first, so the panel starts in its password form, matching the title set above.
        account.GameObject.SetActive(false);
        FormLabel(panel, "NewLabel", 30f, "新密码:");
        // Despite its name this field takes the new password; CodeLines uses the same name for the
        // SMS code on other panels, so a lookup has to start from the right panel.
        var input = Field("InputFieldPhoneVerify", panel, new Vector2(120f, 30f), "请输入新密码");
        // A child of the field, so it moves with it: 30 - 80 puts it at y -50 in the panel, just
        // under the field.
        UiBuild.Label(UiBuild.Box("InputHint", RectTransform.Of(input.GameObject), new Vector2(0f, -80f), new Vector2(720f, 60f)), "", 30f, Palette.Wood,
            TextAlign.MiddleLeft);
        Pill("Btn_Changed", panel, new Vector2(0f, -240f), new Vector2(420f, 110f), LoginArt.MainButton, "确定", 44f);
    }

    private static void MainLogin(RectTransform panel)
    {
        PanelTitle(panel, "账号登录");
        FormLabel(panel, "AccountLabel", 160f, "账号:");
        var account = Field("InputFieldPhoneNum", panel, new Vector2(120f, 160f), "请输入登录账号或账号ID");
        // Shows the clear cross, not a back arrow. It spans 278 to 342 inside a field whose right
        // edge is at 360.
        UiBuild.Picture(UiBuild.Box("btn_back", RectTransform.Of(account.GameObject), new Vector2(310f, 0f), new Vector2(64f, 64f)), LoginArt.Clear,
            raycast: true);
        FormLabel(panel, "PassWorldLabel", 40f, "密码:");
        Field("InputFieldPassWorld", panel, new Vector2(120f, 40f), "请输入密码", password: true);
        var forget = UiBuild.Box("Forget", panel, new Vector2(370f, -50f), new Vector2(240f, 60f));
        // A picture without sprite or colour draws nothing but takes taps over the whole 240 by 60
        // box, not just on the letters.
        UiBuild.Picture(forget, null, Color.Clear, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", forget), "忘记密码？", 34f, Palette.DeepOrange, TextAlign.MiddleRight, bold: true);
        Pill("Btn_Login", panel, new Vector2(0f, -150f), new Vector2(420f, 110f), LoginArt.MainButton, "登录", 44f);
        Pill("Btn_OneKeyLogin", panel, new Vector2(0f, -272f), new Vector2(420f, 96f), LoginArt.SideButton, "手机验证码登录", 38f);
    }

    /// <summary>The number, the code with its get-code button and the main "Button"; the bind panel's title and old number are set by its mode.</summary>
    private static void PhonePanel(RectTransform panel, string? title)
    {
        PanelTitle(panel, title ?? UI_Login_BindingPhone.BindTitle);
        // A null title selects the bind panel, which UI_Login opens for binding, changing a phone
        // and SMS login. Only that variant gets the "Text" line, so the new-phone panel has no
        // such child to look up.
        if (title == null)
        {
            UiBuild.Label(UiBuild.Box("Text", panel, new Vector2(0f, 200f), new Vector2(900f, 60f)), "", 36f, Palette.Wood);
        }
        CodeLines(panel, "InputFieldPhone", 110f, -10f);
        Pill("Button", panel, new Vector2(0f, -200f), new Vector2(420f, 110f), LoginArt.MainButton, "完成", 44f);
    }

    /// <summary>The number line and the code line with "Btn_GetVerify" beside the code.</summary>
    private static void CodeLines(RectTransform panel, string phoneName, float phoneY, float codeY)
    {
        // The number field spans -240 to 480. The code field, 440 wide around -20, spans -240 to
        // 200 and the button 220 to 480, so both lines share their outer edges with a gap of 20
        // between code and button.
        FormLabel(panel, "PhoneLabel", phoneY, "手机号:");
        Field(phoneName, panel, new Vector2(120f, phoneY), UI_LoginBase.NoPhone);
        FormLabel(panel, "CodeLabel", codeY, "验证码:");
        Field("InputFieldPhoneVerify", panel, new Vector2(-20f, codeY), UI_LoginBase.NoCode, width: 440f);
        // Uses the caption that SmsCountdown.Stop restores, so the button reads the same before
        // and after a count.
        Pill("Btn_GetVerify", panel, new Vector2(350f, codeY), new Vector2(260f, 96f), LoginArt.CodeButton, SmsCountdown.GetCode, 34f);
    }

    /// <summary>
    /// There is no button because UI_Login.OneKey starts the next step itself as soon as it has a
    /// number.
    /// </summary>
    private static void OneKeyPanel(RectTransform panel)
    {
        PanelTitle(panel, "本机号码");
        UiBuild.Label(UiBuild.Box("Text", panel, Vector2.Zero, new Vector2(900f, 120f)), "正在验证本机号码…", 44f, Palette.Umber);
    }

    private static void ResetAccount(RectTransform panel)
    {
        // The panel holds two full-size pages in the same place, the input and the notice; each
        // has its own title because hiding a page hides its title too.
        var input = UiBuild.Fill("PanelInput", panel);
        PanelTitle(input, "找回密码");
        UiBuild.Label(UiBuild.Box("Text", input, new Vector2(0f, 170f), new Vector2(900f, 70f)), "请输入要找回密码的登录账号或手机号", 38f, Palette.Wood);
        Field("InputFieldAccount", input, new Vector2(0f, 60f), "请输入登录账号或手机号", width: 800f);
        Pill("Button", input, new Vector2(0f, -150f), new Vector2(420f, 110f), LoginArt.MainButton, "下一步", 44f);
        var notice = UiBuild.Fill("PanelPass", panel);
        PanelTitle(notice, "找回密码");
        UiBuild.Label(UiBuild.Box("Text", notice, new Vector2(0f, 50f), new Vector2(1020f, 300f)), NoticeText, 36f, Palette.Umber);
        Pill("ButtonOK", notice, new Vector2(0f, -230f), new Vector2(420f, 110f), LoginArt.MainButton, "知道了", 44f);
        // The notice would otherwise cover the input page, being added after it.
        notice.GameObject.SetActive(false);
    }

    /// <summary>
    /// Line breaks are set by hand to suit the 1020 by 300 box at size 36; longer lines need
    /// checking against that width.
    /// </summary>
    private const string NoticeText =
        "没有找到这个账号。\n" +
        "请确认输入的登录账号或手机号无误。\n" +
        "找回密码需要账号已绑定手机号；未绑定时，\n" +
        "请在原来的设备上登录并在账号管理中绑定手机号。";

    private static void ResetPassWorld(RectTransform panel)
    {
        PanelTitle(panel, "重置密码");
        // The form lines stand 120 apart (160, 40, -80), which leaves 24 between fields 96 high.
        CodeLines(panel, "InputFieldPhoneNum", 160f, 40f);
        FormLabel(panel, "NewLabel", -80f, "新密码:");
        // The range of 6 to 16 is prompt text; the limit Field sets on the input is 32 characters.
        Field("InputFieldNewPassWorld", panel, new Vector2(120f, -80f), "6-16位字符，不包含中文", password: true);
        Pill("Button", panel, new Vector2(0f, -235f), new Vector2(420f, 110f), LoginArt.MainButton, "重置密码", 44f);
    }
}
