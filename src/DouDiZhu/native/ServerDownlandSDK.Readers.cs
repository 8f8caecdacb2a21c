using System.Security.Cryptography;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Downloads;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Native;

/// <summary>The readers of downloaded files: each answers with the downloaded copy when it exists, else the built-in one.</summary>
public sealed partial class ServerDownlandSDK
{
    public const string WeChatCodeSprite = "Assets/Editor/Res/MyRes/Texture/wx_qr_code.png";
    public const string ShareCodeSpriteFolder = "Assets/Editor/Res/MyRes/Texture/ShareCode/";
    public const string DownloadedSpritePrefix = "Downloads/";

    /// <summary>The text of the downloaded level file when it exists, else the built-in one.</summary>
    public string GetLevel_XML() => GetLevelXml() ?? ResourceLoading.BuiltInLevelXml();

    public string? GetLevelXml() => ReadFileTxt(DataCfg.res_level);

    /// <summary>The downloaded file of <paramref name="name"/> as UTF-8 text; null when there is none.</summary>
    public string? ReadFileTxt(string name) =>
        ReadFileByte(SelectFilePath(name)) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// The weekly-code database: the downloaded copy, made from the shipped database when none was downloaded yet;
    /// the shipped file itself when there is no download folder.
    /// </summary>
    public string GetWeChatDataPath()
    {
        var shipped = RunningHost.Assets.ResolveTextPath("data/" + FilePath.SXdataPath) ?? FilePath.SXdataPath;
        if (SelectFilePath(DataCfg.res_sxdata) is not { } path)
        {
            return shipped;
        }
        if (!File.Exists(path) && ReadFileByte(shipped) is { } bytes)
        {
            DownloadedFile.Save(bytes, path);
        }
        return File.Exists(path) ? path : shipped;
    }

    /// <summary>The official account's QR picture (a sprite path).</summary>
    public string GetWeChatCodeTexture() => ReadFileTexture(SelectFilePath("wx_qr_code"), 224, 224) ?? WeChatCodeSprite;

    /// <summary>The share-code picture <paramref name="fileName"/> (a sprite path): the downloaded one, else the sprite at <paramref name="uiCodePath"/>.</summary>
    public string GetShareCodeTexture(string fileName, string uiCodePath, int width, int heigth) =>
        ReadFileTexture(GetShardCodePath(fileName), width, heigth) ?? uiCodePath;

    public string GetShareCode_Mr() => ShareCode("mr");

    public string GetShareCode_5Win() => ShareCode("5win");

    public string GetShareCode_10Win() => ShareCode("10win");

    public string GetShareCode_High() => ShareCode("high");

    public string GetShareCode_LevelUp() => ShareCode("levelup");

    public string GetShareCode_Spring() => ShareCode("spring");

    public string GetShareCode_QiuZhu() => ShareCode("qiuzhu");

    public string GetShareCode_XuanYao() => ShareCode("xuanyao");

    private string ShareCode(string name) => GetShareCodeTexture(name, ShareCodeSpriteFolder + name + ".png", 260, 260);

    /// <summary>
    /// The picture in the file at <paramref name="path"/> registered as a sprite (named by its digest, so a new copy
    /// is a new sprite); null when the file is missing, unreadable or no picture.
    /// </summary>
    private string? ReadFileTexture(string? path, int width, int heigth)
    {
        if (ReadFileByte(path) is not { } bytes)
        {
            return null;
        }
        var sprite = DownloadedSpritePrefix + Path.GetFileName(path) + "#" + Convert.ToHexStringLower(MD5.HashData(bytes));
        if (RunningHost.Assets.HasSprite(sprite))
        {
            return sprite;
        }
        if (DownloadedPicture.Recipe(bytes, width, heigth) is not { } recipe)
        {
            Debuger.LogWarning("The downloaded picture " + Path.GetFileName(path) + " does not decode; the built-in one is shown");
            return null;
        }
        RunningHost.Assets.RegisterSprite(sprite, () => recipe);
        return sprite;
    }
}
