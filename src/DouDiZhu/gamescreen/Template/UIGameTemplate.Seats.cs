/*
 * Builds the seats of the table: the human one at the lower left and a computer one at either
 * side. Both kinds share SeatPanel for the frame and name, and SeatDecor for the avatar, win
 * banner and gold. ComputerSeat adds what only opponents have, such as the card count, clock and
 * played-card row, and mirrors the layout by a sign. Child names matter, because components such
 * as UI_Player_Head find their parts by them.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.GameScreen.Table;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;

namespace DouDiZhu.GameScreen.Template;

internal static partial class UIGameTemplate
{
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>
    /// Half of this is 130, less than the 150 from a computer seat's centre to the table's edge, so
    /// 20 remain free.
    /// </summary>
    private const float WinBannerWidth = 260f;

    private static void HumanSeat(RectTransform root)
    {
        var left = Box("Left", root, 0f, 0f, 10f, 10f, BottomLeft);
        var seat = Group("Player0", left, 150f, 400f);
        SeatPanel(seat, "我");
        SeatDecor(seat, 0f);
    }

    private static void ComputerSeat(RectTransform root, string name, bool isRight)
    {
        // Multiplying x by this makes positive distances point towards the table's middle on both
        // sides. The card count, for example, lies 150 + 150 = 300 in from the left or right edge.
        var side = isRight ? -1f : 1f;
        var seat = Group(name, root, side * 150f, 170f, isRight ? RightMiddle : LeftMiddle);
        SeatPanel(seat, isRight ? "下家" : "上家");
        SeatDecor(seat, 0f);
        var card = PictureBox("Card", seat, TableSprites.CardCount, side * 150f, -30f, 70f, 94f);
        LabelBox("num", card, "0", 40f, Color.White, 0f, 0f, 70f, 94f, bold: true, outline: Palette.ButtonInk);
        PictureBox("warrning", seat, TableSprites.Warning, side * 150f, 60f, 70f, 70f).GameObject.SetActive(false);
        var clock = PictureBox("Time", seat, TableSprites.Clock, side * 260f, 40f, 100f, 100f);
        var seconds = LabelBox("Seconds", clock, "", 40f, Palette.Umber, 0f, -4f, 84f, 60f, bold: true);
        clock.GameObject.SetActive(false);
        // Hands the label over directly, so the clock needs no lookup by name.
        clock.GameObject.AddComponent<SeatClock>().Seconds = seconds;
        Bubble(seat, side * 260f, 130f);
        var outCards = Box("OutCardRoot", seat, side * 330f, 20f, 10f, 10f);
        outCards.GameObject.AddComponent<CanvasGroup>();
        // The row must grow away from its seat. Three cards with a step of 35 end at 0, 35, 70 for
        // the left seat and at -70, -35, 0 for the right one.
        outCards.GameObject.AddComponent<UI_OutCardAiPlayerEffect>().playerDir =
            isRight ? UI_OutCardAiPlayerEffect.AiPlayerDir.right : UI_OutCardAiPlayerEffect.AiPlayerDir.left;
        // Same point as OutCardRoot, but a separate object without cards, fade group or spread
        // effect.
        Box("OutCardPos", seat, side * 330f, 20f, 10f, 10f);
        Box("OutEffect", seat, side * 450f, 20f, 10f, 10f);
        seat.GameObject.AddComponent<UI_PlayerAI>().isRight = isRight;
    }

    private static void SeatPanel(RectTransform seat, string name)
    {
        PictureBox("Panel", seat, TableSprites.SeatPanel, 0f, 0f, 220f, 300f);
        LabelBox("Name", seat, name, 30f, Palette.Cream, 0f, -118f, 200f, 44f, bold: true);
    }

    /// <summary>The avatar, its head glow, the win animation and the result gold, in drawing order.</summary>
    private static void SeatDecor(RectTransform seat, float x)
    {
        PictureBox("HeadEffect", seat, TableSprites.HeadGlow, x, 20f, 220f, 220f).GameObject.SetActive(false);
        Avatar(seat, x, 20f);
        // Narrower than the seat's reach, so a seat at the table's edge shows its banner whole.
        var win = Box("WinEffect", seat, x, 190f, WinBannerWidth, 100f);
        win.GameObject.AddComponent<TableAnimation>();
        // The child names are the animation names: TableAnimation.Play shows the child whose name
        // equals its argument and hides the other.
        foreach (var (animation, text) in new[] { ("dizhusheng", "地主胜利"), ("nongminsheng", "农民胜利") })
        {
            var banner = PictureBox(animation, win, TableSprites.Panel, 0f, 0f, WinBannerWidth, 90f);
            LabelBox("Text", banner, text, 48f, Palette.Gold, 0f, 0f, WinBannerWidth, 90f, bold: true, outline: Palette.ButtonInk);
        }
        // Hides both banners through their parent; Play switches this object on again before it
        // chooses a banner.
        win.GameObject.SetActive(false);
        // Group and label are both called "Gold". Only the inner label is hidden, so showing the
        // amount means activating "Gold/Gold".
        var gold = Group("Gold", seat, x, 60f);
        LabelBox("Gold", gold, "", 56f, Palette.Gold, 0f, 0f, 300f, 80f, bold: true, outline: Palette.ButtonInk)
            .GameObject.SetActive(false);
    }

    /// <summary>The portrait: role groups with their sign "Image" and sex groups of three faces each.</summary>
    private static void Avatar(RectTransform seat, float x, float y)
    {
        var head = Box("Head", seat, x, y, TableArt.PortraitSize, TableArt.PortraitSize);
        // A fully clear picture with raycast on: the head takes pointer hits without drawing
        // anything itself.
        UiBuild.Picture(head, null, Color.Clear, raycast: true);
        foreach (var work in new[] { "Landlord", "Farmer" })
        {
            var group = UiBuild.Fill(work, head);
            // Reads the same Layout table that UI_Player_Head uses for its lookups, so the built
            // names and the expected paths cannot drift apart.
            foreach (var (w, sex, ku, xiao, danJi) in UI_Player_Head.Layout)
            {
                if (w != work)
                {
                    continue;
                }
                var sexGroup = UiBuild.Fill(sex, group);
                foreach (var face in new[] { ku, xiao, danJi })
                {
                    // Faces are created active; ShowAnimation later leaves one of them visible.
                    UiBuild.Picture(UiBuild.Fill(face, sexGroup), TableSprites.Portrait(face));
                }
            }
            // Must be named "Image" and lie directly in the role group, where UI_Player_Head looks
            // for it. It follows the sex groups so that it is drawn over the portrait.
            PictureBox("Image", group, work == "Landlord" ? TableSprites.LandlordSign : TableSprites.FarmerSign, 60f, 75f, 90f, 44f);
        }
        // Comes after the loops because the component's Awake looks up every group, face and sign
        // and throws if one is missing.
        head.GameObject.AddComponent<UI_Player_Head>();
    }
}
