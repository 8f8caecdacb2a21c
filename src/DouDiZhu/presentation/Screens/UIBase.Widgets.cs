using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Presentation.Screens;

public abstract partial class UIBase
{
    public void SetText(SceneObject go, string content) => SetText(Require<Text>(go), content);

    public void SetText(Text label, string content) => label.Value = content;

    public void SetText(Text label, int num) => SetText(label, Digits(num));

    public void SetText(SceneObject go, int num) => SetText(go, Digits(num));

    // The toolkit has one label widget for plain and rich text; these keep the rich-text call sites' names.
    public void SetProText(Text label, string content) => SetText(label, content);

    public void SetProText(Text label, int num) => SetText(label, num);

    public void SetProText(SceneObject go, int num) => SetText(go, num);

    public void SetProText(SceneObject go, string content) => SetText(go, content);

    /// <summary>Gives <paramref name="image"/> the sprite at <paramref name="path"/>, loaded through the reference-counted cache.</summary>
    public void SetImage(Image image, string path, bool isSetNativeSize)
    {
        var assets = AppHostOrOwn.Assets;
        image.SpritePath = assets.LoadSprite(path);
        if (isSetNativeSize)
        {
            image.SetNativeSize(assets);
        }
    }

    public void SetImage(SceneObject go, string path, bool isSetNativeSize) => SetImage(Require<Image>(go), path, isSetNativeSize);

    /// <summary>The same on the first image on <paramref name="go"/> or below it, hidden ones included.</summary>
    public void SetChildrenImage(SceneObject go, string path, bool isSetNativeSize) =>
        SetImage(go.GetComponentInChildren<Image>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{go.Name}' has no image."), path, isSetNativeSize);

    public void SetImageFillAmount(Image image, int currentValuc, int maxValue) =>
        SetImageFillAmount(image, (float)currentValuc, maxValue);

    public void SetImageFillAmount(Image image, float currentValuc, float maxValue) => image.FillAmount = currentValuc / maxValue;

    /// <summary>The gray look, with the button on the same object disabled.</summary>
    public void SetImageGray(Image image) => SetLook(image, gray: true);

    public void SetImageGray(SceneObject go) => SetImageGray(Require<Image>(go));

    /// <summary>The normal look, with the button on the same object enabled.</summary>
    public void SetImageDefault(Image image) => SetLook(image, gray: false);

    public void SetImageDefault(SceneObject go) => SetImageDefault(Require<Image>(go));

    /// <summary>The gray look without touching any button.</summary>
    public void SetImageMaterial(Image image) => image.Gray = true;

    public void SetImageMaterial(SceneObject go) => SetImageMaterial(Require<Image>(go));

    /// <summary>From the last image to the first: gives each sprite back to the cache (unloaded when unused) and clears it.</summary>
    public void ReleaseResouse(params Image?[] images)
    {
        var assets = AppHostOrOwn.Assets;
        for (var i = images.Length - 1; i >= 0; i--)
        {
            var image = images[i];
            if (image?.SpritePath is { } sprite)
            {
                assets.Release(sprite, destroy: true);
            }
            if (image != null)
            {
                image.SpritePath = null;
            }
        }
    }

    /// <summary>
    /// Draws card <paramref name="id"/> on a card widget: the background, then either the joker group (text and
    /// figure) or the number group (rank and suit), each sprite at native size. The face images' old sprites go back
    /// to the cache first, so redrawn cards pin nothing they no longer show.
    /// </summary>
    public void SetPokerPackage(
        int id,
        Image? pokerImageBG,
        SceneObject? goWang,
        SceneObject? goNum,
        Image wangNum,
        Image wangColor,
        Image pokerNum,
        Image pokerColor01,
        Image? pokerColor02)
    {
        if (pokerImageBG != null)
        {
            SetImage(pokerImageBG, CardSpriteNames.FaceBackground, true);
        }
        ReleaseResouse(wangNum, wangColor, pokerNum, pokerColor01, pokerColor02);
        var face = CardSpriteNames.ForCard(id);
        SetActive(goWang, face.IsJoker);
        SetActive(goNum, !face.IsJoker);
        if (face.IsJoker)
        {
            SetImage(wangNum, face.JokerNumber!, true);
            SetImage(wangColor, face.JokerFigure!, true);
            return;
        }
        SetImage(pokerNum, face.Rank!, true);
        SetImage(pokerColor01, face.Suit!, true);
        if (pokerColor02 != null)
        {
            SetImage(pokerColor02, face.Suit!, true);
        }
    }

    private static void SetLook(Image image, bool gray)
    {
        image.Gray = gray;
        if (image.GameObject.GetComponent<Button>() is { } button)
        {
            button.Enabled = !gray;
        }
    }

    private static string Digits(int num) => num.ToString(CultureInfo.InvariantCulture);
}
