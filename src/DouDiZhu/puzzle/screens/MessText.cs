using System.Globalization;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The numbers the puzzle windows write.</summary>
internal static class MessText
{
    public static string Digits(int num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>"7/10".</summary>
    public static string OutOf(int num, int max) => Digits(num) + "/" + Digits(max);

    /// <summary>An award row's count: "X" and the number.</summary>
    public static string Award(int num) => "X" + Digits(num);
}
