using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Native.Downloads;

/// <summary>
/// The built-in code pictures shown until a downloaded one exists: a code-like plate with the three corner marks and
/// a fixed module pattern of its own per name.
/// </summary>
public static class CodeArt
{
    private const int Modules = 25;
    private const int Quiet = 2;

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(ServerDownlandSDK.WeChatCodeSprite, () => Code("wx_qr_code", 224));
        foreach (var name in ServerDownlandSDK.ShareCodeNames)
        {
            store.RegisterSprite(ServerDownlandSDK.ShareCodeSpriteFolder + name + ".png", () => Code(name, 260));
        }
    }

    private static SpriteRecipe Code(string name, int size)
    {
        var cell = size / (float)(Modules + (2 * Quiet));
        var bits = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        var shapes = new List<SpriteShape> { new RoundedRectShape(new RectF(0f, 0f, size, size), cell, Color.White) };
        for (var row = 0; row < Modules; row++)
        {
            for (var column = 0; column < Modules; column++)
            {
                if (IsDark(row, column, bits))
                {
                    shapes.Add(new RoundedRectShape(new RectF((column + Quiet) * cell, (row + Quiet) * cell, cell + 0.5f, cell + 0.5f), 0f, Palette.Coal));
                }
            }
        }
        return new SpriteRecipe(size, size, shapes);
    }

    private static bool IsDark(int row, int column, byte[] bits)
    {
        foreach (var (top, left) in new[] { (0, 0), (0, Modules - 7), (Modules - 7, 0) })
        {
            var (r, c) = (row - top, column - left);
            if (r is >= -1 and <= 7 && c is >= -1 and <= 7)
            {
                // The corner mark: a ring, a gap and a centre square, with a light margin around it.
                return r is >= 0 and <= 6 && c is >= 0 and <= 6 && (r is 0 or 6 || c is 0 or 6 || (r is >= 2 and <= 4 && c is >= 2 and <= 4));
            }
        }
        var index = (row * Modules) + column;
        return ((bits[index % bits.Length] >> (index % 8)) & 1) == ((row + column) % 3 == 0 ? 0 : 1);
    }
}
