using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Boot;

/// <summary>
/// The plain pop-up of the boot's own notices: a dimmed layer that takes the hits behind it, a panel with a title, a
/// text and "Btn_Close".
/// </summary>
public sealed class NoticePopUp : UIBase
{
    /// <summary>The pop-up <paramref name="screen"/>: "Panel" with "Title", "Text" (<paramref name="text"/>) and "Btn_Close".</summary>
    public static SceneObject Build(string screen, string title, string text)
    {
        var root = UiBuild.Fill(screen, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var popUp = root.GameObject.AddComponent<NoticePopUp>();
        var panel = UiBuild.Box("Panel", root, Vector2.Zero, new Vector2(900f, 480f));
        UiBuild.Picture(panel, StartupArt.PopUpPanel, raycast: true);
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, 150f), new Vector2(800f, 100f)), title, 64f, Palette.PaleGold,
            bold: true, outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Text", panel, new Vector2(0f, 10f), new Vector2(800f, 120f)), text, 48f, Palette.Cream);
        UiBuild.Button("Btn_Close", panel, new Vector2(0f, -150f), new Vector2(280f, 100f), StartupArt.PopUpButton, "关闭", 40f,
            Color.White).OnClick.AddListener(() => popUp.uIMgr.CloseUI(popUp.GameObject.Name));
        return root.GameObject;
    }
}
