/*
 * Builds the invitation pop-up in code and returns its root object. VuVoTemplates.Frame supplies
 * the common panel, Build adds an invitation card on the left with the code block and the award
 * block stacked on the right, and the UI_VuvoShare component goes on last. Child names such as
 * "Btn_Share" and "Code" form the paths by which parts can be looked up, so renaming one means
 * changing its lookups too.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>The invitation screen's template: the player's invitation code, the share button and the invitation award.</summary>
public static class VuvoShareTemplate
{
    public static SceneObject Build()
    {
        // The point (270, 20) puts the "Alone" plate in the right column, whose blocks are also
        // centred on x 270.
        var (root, bg) = VuVoTemplates.Frame(UI_VuvoShare.ScreenName, VuVoArt.ShareTitle, new Vector2(270f, 20f));
        // Positions are centres. This block spans x -710 to -190 and the right column -160 to 700,
        // which leaves a gap of 30 inside the 1500 wide panel.
        var left = UiBuild.Box("CardBlock", bg, new Vector2(-450f, 10f), new Vector2(520f, 720f));
        UiBuild.Picture(left, VuVoArt.CardBlock);
        UiBuild.Picture(UiBuild.Box("Envelope", left, new Vector2(0f, 110f), new Vector2(260f, 320f)), VuVoArt.Envelope);
        UiBuild.Label(UiBuild.Box("Hint", left, new Vector2(0f, -200f), new Vector2(460f, 200f)),
            "邀请好友一起来斗地主！\n好友接受邀请后，\n你可领取金币奖励，\n摇钱树也会长大。", 30f, Palette.Cream);

        var invite = UiBuild.Box("InviteBlock", bg, new Vector2(270f, 170f), new Vector2(860f, 420f));
        UiBuild.Picture(invite, VuVoArt.TallWideBlock);
        UiBuild.Label(UiBuild.Box("Caption", invite, new Vector2(0f, 160f), new Vector2(820f, 60f)), "我的邀请码", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        // The plate spans x -350 to 210 and the copy button 245 to 395, so a wider plate would run
        // under the button.
        var code = UiBuild.Box("CodePlate", invite, new Vector2(-70f, 70f), new Vector2(560f, 120f));
        UiBuild.Picture(code, VuVoArt.CodePlate);
        // Starts empty, because the code belongs to the player and is not known while building.
        UiBuild.Label(UiBuild.Fill("Code", code), "", 60f, Palette.DeepRed, bold: true);
        VuVoTemplates.Button(invite, "Btn_Copy", new Vector2(320f, 70f), new Vector2(150f, 84f), VuVoArt.Button, "复制", 36f);
        UiBuild.Label(UiBuild.Box("Hint", invite, new Vector2(0f, -30f), new Vector2(820f, 50f)), "好友用你的邀请码打开游戏，即可接受邀请", 30f, Palette.Cream);
        VuVoTemplates.Button(invite, "Btn_Share", new Vector2(0f, -130f), new Vector2(380f, 110f), VuVoArt.ShareButton, "分享邀请", 44f);

        var award = UiBuild.Box("AwardBlock", bg, new Vector2(270f, -225f), new Vector2(860f, 260f));
        UiBuild.Picture(award, VuVoArt.WideBlock);
        UiBuild.Label(UiBuild.Box("Header", award, new Vector2(0f, 90f), new Vector2(820f, 60f)), "邀请奖励", 40f, Palette.PaleGold, bold: true,
            outline: Palette.Chestnut);
        // Both lines end at x 190, just short of the award button, which starts at 210.
        UiBuild.Label(UiBuild.Box("Count", award, new Vector2(-110f, 10f), new Vector2(600f, 60f)), "", 32f, Palette.Cream, Engine.Drawing.TextAlign.MiddleLeft);
        UiBuild.Label(UiBuild.Box("Reward", award, new Vector2(-110f, -60f), new Vector2(600f, 60f)), "", 32f, Palette.Cream, Engine.Drawing.TextAlign.MiddleLeft);
        VuVoTemplates.Button(award, "Btn_Award", new Vector2(310f, -20f), new Vector2(200f, 80f), VuVoArt.Button, "领取", 36f);

        // Added after the children, so that the parts a screen looks up when it wakes, such as
        // "BG/Notice", already exist.
        root.GameObject.AddComponent<UI_VuvoShare>();
        return root.GameObject;
    }
}
