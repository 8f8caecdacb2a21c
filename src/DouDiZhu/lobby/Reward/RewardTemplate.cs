using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Reward;

/// <summary>The pieces both reward pop-ups are built of: the shaded root with its body "BG", the light, the burst, a digit row and the close button.</summary>
internal static class RewardTemplate
{
    /// <summary>The screen root (a shade that takes the hits behind it) and its body "BG" with "zhuan", "huode" and the panel.</summary>
    public static (RectTransform Root, RectTransform Body) Frame(string screen)
    {
        var root = UiBuild.Fill(screen, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var body = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(900f, 600f));
        UiBuild.Picture(UiBuild.Box("zhuan", body, new Vector2(0f, 60f), new Vector2(900f, 900f)), RewardArt.Light);
        UiBuild.Picture(UiBuild.Box("Panel", body, Vector2.Zero, new Vector2(900f, 600f)), RewardArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("huode", body, new Vector2(0f, 40f), new Vector2(520f, 520f)), RewardArt.Burst);
        return (root, body);
    }

    /// <summary>A row of digit pictures named <paramref name="name"/>.</summary>
    public static RectTransform Digits(string name, RectTransform parent, Vector2 at)
    {
        var num = UiBuild.Box(name, parent, at, new Vector2(420f, 90f));
        num.GameObject.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAlign.MiddleCenter;
        // The trailing spacer takes no room, so the digits sit in the middle of the row.
        RectTransform.Create("End", num).SizeDelta = Vector2.Zero;
        num.GameObject.AddComponent<ArtWordsTools>();
        return num;
    }

    public static void CloseButton(RectTransform body) =>
        UiBuild.Button("Btn_Close", body, new Vector2(0f, -225f), new Vector2(300f, 110f), RewardArt.Button, "收下", 50f, Color.White);
}
