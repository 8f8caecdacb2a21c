using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby;

namespace DouDiZhu.Boot;

/// <summary>
/// The stand-in for a pop-up screen that is not built yet: a dimmed layer that takes the hits behind it, a panel with
/// the screen's title, a short notice and "Btn_Close". It keeps a button that opens such a screen from reaching a
/// missing template.
/// </summary>
public sealed class PlaceholderPopUp : UIBase
{
    public const string Notice = "该功能暂未开放";

    /// <summary>The screens the table and the lobby open by name, with their titles.</summary>
    public static readonly (string Screen, string Title)[] Screens =
    [
        (LobbyScreens.UIVuvo, "福卡"),
        (LobbyScreens.UIMoneyTree, "摇钱树"),
        (LobbyScreens.UIVuvoShare, "邀请好友"),
    ];

    /// <summary>Registers a placeholder for each of <see cref="Screens"/> that has no template of its own by now.</summary>
    public static void RegisterMissing(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var (screen, title) in Screens)
        {
            var path = UIManager.PATHBASE + screen;
            if (!assets.HasTemplate(path))
            {
                assets.RegisterTemplate(path, () => Build(screen, title));
            }
        }
    }

    /// <summary>Builds the placeholder of <paramref name="screen"/>: "Panel" with "Title", "Text" and "Btn_Close".</summary>
    public static SceneObject Build(string screen, string title) => Build(screen, title, Notice);

    /// <summary>The same pop-up with <paramref name="text"/> in place of the not-open notice.</summary>
    public static SceneObject Build(string screen, string title, string text)
    {
        var root = UiBuild.Fill(screen, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var popUp = root.GameObject.AddComponent<PlaceholderPopUp>();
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
