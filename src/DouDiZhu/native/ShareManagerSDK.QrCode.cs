using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using DouDiZhu.Foundation;
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Native;

/// <summary>The QR code of a puzzle level's page, asked of the QR service; it never holds up the share, which goes on without a code.</summary>
public sealed partial class ShareManagerSDK
{
    public const string QrCodePath = "/dc3/wx/qrcode";
    public const int QrCodeSize = 260;

    public static readonly TimeSpan QrCodeTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The QR service's base address (a setting); null when there is none, and every request answers no code.</summary>
    public string? QrCodeAddress { get; set; }

    /// <summary>The mini-program's application id the codes are made for (a setting).</summary>
    public string WechatAppId { get; set; } = "";

    /// <summary>Asks the code of level <paramref name="stage"/> of <paramref name="difficulty"/>; <paramref name="action"/> gets its sprite, or null.</summary>
    public void GetWeiXinCode(int difficulty, int stage, Action<string?> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (QrCodeAddress == null)
        {
            action(null);
            return;
        }
        StartTask(AskQrCode(difficulty, stage, action));
    }

    private IEnumerator AskQrCode(int difficulty, int stage, Action<string?> action)
    {
        var address = QrCodeAddress + QrCodePath + "?appId=" + Uri.EscapeDataString(WechatAppId)
            + string.Format(CultureInfo.InvariantCulture, "&path=/canju?difficulty={0}%26stage={1}", difficulty, stage);
        var request = RunningHost.Http.Get(address, QrCodeTimeout);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.LogWarning("The QR code was not received: " + result.Error);
            action(null);
            yield break;
        }
        action(ReadQrCode(result.Body, difficulty, stage));
    }

    /// <summary>The sprite of a "success" reply's Base64 picture; null for any other reply.</summary>
    private string? ReadQrCode(string body, int difficulty, int stage)
    {
        byte[] png;
        try
        {
            using var reply = JsonDocument.Parse(body);
            var root = reply.RootElement;
            if (!root.TryGetProperty("msg", out var msg) || msg.ValueKind != JsonValueKind.String || msg.GetString() != "success")
            {
                return null;
            }
            png = Convert.FromBase64String(root.GetProperty("data").GetProperty("qrcode").GetString() ?? "");
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            Debuger.LogWarning("The QR reply could not be read: " + e.Message);
            return null;
        }
        if (DownloadedPicture.Recipe(png, QrCodeSize, QrCodeSize) is not { } recipe)
        {
            return null;
        }
        var sprite = string.Format(CultureInfo.InvariantCulture, "{0}qrcode-{1}-{2}#{3}", ServerDownlandSDK.DownloadedSpritePrefix, difficulty, stage,
            Convert.ToHexStringLower(MD5.HashData(png)));
        RunningHost.Assets.RegisterSprite(sprite, () => recipe);
        return sprite;
    }
}
