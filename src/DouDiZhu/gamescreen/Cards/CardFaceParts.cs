using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Cards;

/// <summary>
/// The face parts of a card picture: the joker group "W" with "WL" and "WR", the number group "N" with "Num",
/// "ColorB" and "ColorS". Hand cards, played cards and flipping cards share them.
/// </summary>
internal sealed class CardFaceParts
{
    private CardFaceParts(Image background, SceneObject goWang, Image wangNum, Image wangColor, SceneObject goNum, Image pokerNum,
        Image pokerColor01, Image pokerColor02)
    {
        this.background = background;
        this.goWang = goWang;
        this.wangNum = wangNum;
        this.wangColor = wangColor;
        this.goNum = goNum;
        this.pokerNum = pokerNum;
        this.pokerColor01 = pokerColor01;
        this.pokerColor02 = pokerColor02;
    }

    private readonly Image background;
    private readonly SceneObject goWang;
    private readonly Image wangNum;
    private readonly Image wangColor;
    private readonly SceneObject goNum;
    private readonly Image pokerNum;
    private readonly Image pokerColor01;
    private readonly Image pokerColor02;

    public Image Background => background;

    /// <summary>The background, the joker pictures, the number picture and both suit pictures, for tinting.</summary>
    public IEnumerable<Image> Pictures => [background, wangNum, wangColor, pokerNum, pokerColor01, pokerColor02];

    /// <summary>Looks up the parts under the face object <paramref name="face"/> (which carries the background image).</summary>
    public static CardFaceParts Bind(UIBase owner, SceneObject face) => new(
        face.GetComponent<Image>() ?? throw new InvalidOperationException($"'{face.Name}' has no card picture."),
        Require(face, "W"),
        owner.FindAndGetComponent<Image>(face, "W/WL"),
        owner.FindAndGetComponent<Image>(face, "W/WR"),
        Require(face, "N"),
        owner.FindAndGetComponent<Image>(face, "N/Num"),
        owner.FindAndGetComponent<Image>(face, "N/ColorB"),
        owner.FindAndGetComponent<Image>(face, "N/ColorS"));

    /// <summary>Draws card <paramref name="id"/>; with <paramref name="withBackground"/> the face background is set as well.</summary>
    public void Draw(UIBase owner, int id, bool withBackground) =>
        owner.SetPokerPackage(id, withBackground ? background : null, goWang, goNum, wangNum, wangColor, pokerNum, pokerColor01, pokerColor02);

    /// <summary>Gives the five face pictures back to the cache and empties them.</summary>
    public void Clear(UIBase owner) => owner.ReleaseResouse(wangNum, wangColor, pokerNum, pokerColor01, pokerColor02);

    /// <summary>Hides both groups, for a card showing its back.</summary>
    public void HideGroups()
    {
        goWang.SetActive(false);
        goNum.SetActive(false);
    }

    private static SceneObject Require(SceneObject face, string path) =>
        face.Find(path) ?? throw new InvalidOperationException($"'{face.Name}' has no child '{path}'.");
}
