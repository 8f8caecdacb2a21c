using QRCoder;

namespace DouDiZhu.Servers.Files;

/// <summary>PNG pictures of QR codes, the stand-in for the pictures a real mini-program and official account hand out.</summary>
public static class QrPicture
{
    /// <summary>Pixels per module: a code of 25 to 33 modules comes out at about 260 pixels, the size the cards print.</summary>
    public const int PixelsPerModule = 8;

    public static byte[] Png(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
        return new PngByteQRCode(data).GetGraphic(PixelsPerModule);
    }
}
