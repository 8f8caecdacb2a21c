using System.Globalization;
using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Config;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;

namespace DouDiZhu.Boot;

/// <summary>
/// The pop-up offered when the NoShuffle or LZ entry fee cannot be paid: it names the fee and offers a free start
/// by video, the Classics mode (no fee) or closing it, in the plain look of the lobby.
/// </summary>
public sealed class EntranceGamePopUp : UIBase, IMatchEntrancePopUp
{
    private Text message = null!;

    public Action? freeGameAction { get; set; }

    public Action? classicGameAction { get; set; }

    public string Message => message.Value;

    public void ShowNoShuffle() => ShowFee("不洗牌模式", DataCfg.NoShufflePriceOfAdmission);

    public void ShowLZ() => ShowFee("癞子模式", DataCfg.LZPriceOfAdmission);

    /// <summary>Builds the template: a dimmed layer that takes the table's hits, the panel and buttons "Btn_Free", "Btn_Classic", "Btn_Close".</summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(WaitDeal.EntranceScreen, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var screen = root.GameObject.AddComponent<EntranceGamePopUp>();
        var panel = UiBuild.Box("Panel", root, Vector2.Zero, new Vector2(1000f, 560f));
        UiBuild.Picture(panel, StartupArt.PopUpPanel);
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, 190f), new Vector2(900f, 100f)), "金币不足", 64f, Palette.PaleGold,
            bold: true, outline: Palette.Chestnut);
        screen.message = UiBuild.Label(UiBuild.Box("Message", panel, new Vector2(0f, 40f), new Vector2(900f, 160f)), "", 40f, Palette.Cream);
        AddButton(panel, "Btn_Free", -320f, "免费开局", () => screen.freeGameAction?.Invoke());
        AddButton(panel, "Btn_Classic", 0f, "经典模式", () => screen.classicGameAction?.Invoke());
        AddButton(panel, "Btn_Close", 320f, "关闭", () => screen.uIMgr.CloseUI(screen.GameObject.Name));
        return root.GameObject;
    }

    private void ShowFee(string mode, int fee) =>
        message.Value = mode + "入场需要 " + fee.ToString(CultureInfo.InvariantCulture) + " 金币\n看一段视频可免费开局，经典模式不收入场费";

    private static void AddButton(RectTransform panel, string name, float x, string caption, Action click) =>
        UiBuild.Button(name, panel, new Vector2(x, -180f), new Vector2(280f, 100f), StartupArt.PopUpButton, caption, 40f, Color.White)
            .OnClick.AddListener(click);
}
