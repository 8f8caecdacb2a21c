/*
 * Builds the three kinds of card as parentless object trees that show no particular rank or suit
 * yet. Each builder makes a root, hangs the shared Face under it, adds its own extras and attaches
 * the card's component to the root last, when the children exist. Face is also usable alone, with
 * another name or without the big suit, for cards that belong to a fixed place.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;

namespace DouDiZhu.GameScreen.Template;

/// <summary>The pooled card pieces: the hand card, the played card and the card back, each with the shared face layout.</summary>
internal static class CardTemplates
{
    public const float CardWidth = CardArt.CardWidth;
    public const float CardHeight = CardArt.CardHeight;

    public static SceneObject HandCard()
    {
        var root = Box("Poker", null, 0f, 0f, 100f, 100f);
        // The one face here that takes pointer hits. It is CardWidth by CardHeight, whatever the
        // root's 100 by 100 box.
        var face = Face(root, raycast: true);
        // Tag and hint sign are built hidden, so a new card starts unmarked.
        PictureBox("DZ", face, TableSprites.LandlordTag, 44f, 78f, 52f, 30f).GameObject.SetActive(false);
        PictureBox("MessSign", face, TableSprites.HintSign, 50f, -72f, 40f, 40f).GameObject.SetActive(false);
        root.GameObject.AddComponent<UI_Poker>();
        return root.GameObject;
    }

    public static SceneObject PlayedCard()
    {
        var root = Box("OutPoker", null, 0f, 0f, CardWidth, CardHeight);
        // Scaling the root shrinks or enlarges face, tag and label together, so their positions
        // can stay in full-size card units.
        root.LocalScale = new Vector3(UI_OutCard.PlayedScale, UI_OutCard.PlayedScale, 1f);
        var face = Face(root, raycast: false);
        PictureBox("DZ", face, TableSprites.LandlordTag, 44f, 78f, 52f, 30f).GameObject.SetActive(false);
        var label = LabelBox("LZnum", face, "", 34f, Palette.Red, 40f, -70f, 60f, 50f, bold: true, outline: Color.White);
        label.GameObject.SetActive(false);
        root.GameObject.AddComponent<UI_OutCard>();
        return root.GameObject;
    }

    public static SceneObject CardBack()
    {
        var root = Box("PokerBack", null, 0f, 0f, CardWidth, CardHeight);
        var face = Face(root, raycast: false);
        // Replaces the front background that Face has just set. With both "W" and "N" switched
        // off, only the back picture is left to see.
        face.GameObject.GetComponent<Image>()!.SpritePath = CardSpriteNames.CardBack;
        face.GameObject.Find("W")!.SetActive(false);
        face.GameObject.Find("N")!.SetActive(false);
        // Both motion components sit on the face, not on the root, so the root can keep its place
        // while the face moves or turns.
        face.GameObject.AddComponent<UIAutoMove>();
        face.GameObject.AddComponent<PokerAutoRote>();
        root.GameObject.AddComponent<UI_PokerBack>();
        return root.GameObject;
    }

    /// <summary>
    /// A card picture "Poker" with the joker group "W" ("WL" the word, "WR" the figure) and the number group "N"
    /// ("Num" the rank, "ColorS" the small suit under it, "ColorB" the big suit, left out without <paramref name="bigSuit"/>).
    /// </summary>
    public static RectTransform Face(RectTransform parent, bool raycast, string name = "Poker", bool bigSuit = true)
    {
        var face = Box(name, parent, 0f, 0f, CardWidth, CardHeight);
        UiBuild.Picture(face, CardSpriteNames.FaceBackground, raycast: raycast);
        // Both groups are left active and their pictures have no sprite; whoever fills the card
        // picks the sprites and the group to hide.
        var wang = Group("W", face, 0f, 0f);
        PictureBox("WL", wang, null, -52f, 22f, 32f, 140f);
        PictureBox("WR", wang, null, 16f, -26f, 100f, 120f);
        var num = Group("N", face, 0f, 0f);
        PictureBox("Num", num, null, -46f, 66f, CardArt.RankWidth, CardArt.RankHeight);
        var small = PictureBox("ColorS", num, null, -46f, 22f, CardArt.SuitSize, CardArt.SuitSize);
        // Both suit pictures have the same box size and differ by scale alone: 0.5 here and 1.5
        // for the big one, three times as large.
        small.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        if (bigSuit)
        {
            var big = PictureBox("ColorB", num, null, 20f, -36f, CardArt.SuitSize, CardArt.SuitSize);
            big.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        }
        return face;
    }
}
