using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The head picture of the account block: a default portrait by sex, or the picture at the player's head address.
/// A download goes over http(s) only, within a size cap and a time-out, and is shown only when it is a PNG of a sane
/// size; anything else shows the default head.
/// </summary>
public sealed class HeadPicture(Image image)
{
    public const string DownloadedFolder = "Runtime/HeadTexture/";
    public const int MaxBytes = 256 * 1024;
    public const int MaxSide = 512;
    public const int Side = 145;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private byte[]? shown;
    private string? shownPath;

    public bool IsDefault => image.SpritePath is ProfileArt.DefaultHeadNan or ProfileArt.DefaultHeadNv;

    public void ShowDefault(HeadSex sex) => image.SpritePath = sex == HeadSex.Nv ? ProfileArt.DefaultHeadNv : ProfileArt.DefaultHeadNan;

    /// <summary>The download as a step of a task; nothing happens without a network or a head address.</summary>
    public IEnumerator Download(string url, HeadSex sex)
    {
        if (!AccountRequests.CanSend || url.Length == 0)
        {
            yield break;
        }
        if (Request(url) is not { } request)
        {
            ShowDefault(sex);
            yield break;
        }
        yield return AppHost.Current.Http.Send(request);
        if (CheckedPng(request.Result!) is not { } png)
        {
            ShowDefault(sex);
            yield break;
        }
        Show(png);
    }

    /// <summary>The GET of a head address with the cap and the time-out, not yet sent; null for an address that is not http(s).</summary>
    public static HttpRequest? Request(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debuger.Log("图片错误: the head address is not http(s)");
            return null;
        }
        return new HttpRequest(HttpMethod.Get, url) { Timeout = Timeout, MaxBodyBytes = MaxBytes };
    }

    /// <summary>The body of a head download when it is a PNG of a sane size; null for a failure or anything else.</summary>
    public static byte[]? CheckedPng(HttpResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!result.Succeeded)
        {
            Debuger.Log("图片错误" + result.Error);
            return null;
        }
        if (PngSize(result.BodyBytes) is not { } size)
        {
            Debuger.Log("图片错误: the head picture is not a PNG of at most " + MaxSide.ToString(CultureInfo.InvariantCulture) + " pixels a side");
            return null;
        }
        Debuger.Log("头像已下载 " + size.Width.ToString(CultureInfo.InvariantCulture) + "x" + size.Height.ToString(CultureInfo.InvariantCulture));
        return result.BodyBytes;
    }

    /// <summary>Makes a checked PNG a sprite under a path of its own (the window keeps a drawn sprite by its path) and returns the path.</summary>
    public static string AddSprite(byte[] png)
    {
        var path = DownloadedFolder + Guid.NewGuid().ToString("N") + ".png";
        AppHost.Current.Assets.RegisterSprite(path, () => new SpriteRecipe(Side, Side, [new PictureShape(png, new RectF(0, 0, Side, Side))]));
        return path;
    }

    /// <summary>Width and height from a PNG's header chunk; null for anything else, or a picture too small or too large.</summary>
    public static (int Width, int Height)? PngSize(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // Signature, then the IHDR chunk: length (4), type (4), width (4), height (4).
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(PngSignature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide ? (width, height) : null;
    }

    private void Show(byte[] png)
    {
        // Every opening fetches the head again; the same picture keeps its sprite rather than making another.
        if (shown != null && !IsDefault && shown.AsSpan().SequenceEqual(png))
        {
            return;
        }
        if (shownPath != null)
        {
            AppHost.Current.Assets.RemoveSprite(shownPath);
        }
        shown = png;
        shownPath = AddSprite(png);
        image.SpritePath = shownPath;
    }
}
