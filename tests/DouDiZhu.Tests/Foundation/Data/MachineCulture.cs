using System.Globalization;

namespace DouDiZhu.Tests.Foundation.Data;

/// <summary>
/// Runs a test as on a machine of another culture: stored numbers and dates must not follow the machine's way of
/// writing them, which a machine with a decimal point never shows.
/// </summary>
public sealed class MachineCulture : IDisposable
{
    private readonly CultureInfo culture;
    private readonly CultureInfo uiCulture;

    private MachineCulture(string name)
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    /// <summary>The cultures a stored-value case runs under: the invariant one and one writing a decimal comma.</summary>
    public static IReadOnlyList<string> Names { get; } = ["", "de-DE"];

    /// <summary>Each name of <see cref="Names"/> as a theory row.</summary>
    public static TheoryData<string> Rows() => [.. Names];

    /// <summary>Sets the culture of the test's thread until disposed; "" is the invariant culture.</summary>
    public static MachineCulture Use(string name) => new(name);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
