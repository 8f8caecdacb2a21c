using System.Text;

namespace DouDiZhu.Accounts.Ranks;

/// <summary>
/// The web client's escaping that the rank service expects of text values: UTF-8 bytes, a space as "+", and every
/// byte outside printable ASCII or among the reserved characters as "%" with two lower-case hexadecimal digits.
/// </summary>
public static class RankUrlEncoding
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var builder = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ')
            {
                builder.Append('+');
            }
            else if (b is < 0x20 or > 0x7E || Reserved.Contains((char)b, StringComparison.Ordinal))
            {
                builder.Append('%').Append(Convert.ToHexStringLower([b]));
            }
            else
            {
                builder.Append((char)b);
            }
        }
        return builder.ToString();
    }

    /// <summary>Reverses <see cref="Encode"/>; a "%" not followed by two hexadecimal digits stays as it is.</summary>
    public static string Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '+')
            {
                bytes.Add((byte)' ');
            }
            else if (c == '%' && i + 2 < text.Length && Uri.IsHexDigit(text[i + 1]) && Uri.IsHexDigit(text[i + 2]))
            {
                bytes.Add(Convert.FromHexString(text.AsSpan(i + 1, 2))[0]);
                i += 2;
            }
            else
            {
                var length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                bytes.AddRange(Encoding.UTF8.GetBytes(text.Substring(i, length)));
                i += length - 1;
            }
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }
}
