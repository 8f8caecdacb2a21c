using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// What the program does with unusable files at start: a damaged font gives way to another font of the chain, and
/// what has no stand-in ends the program with a message naming the file and an exit code, never a stack trace.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class StartupFailureTests : IDisposable
{
    private static readonly string ShippedFonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly string[] Fonts = [FontChain.LatinFile, FontChain.LatinBoldFile, FontChain.CjkFile];

    private readonly string folder = Directory.CreateTempSubdirectory("startup-failure-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, bool> FontDamages()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var font in Fonts)
        {
            cases.Add(font, "missing", false);
            cases.Add(font, "truncated", false);
            cases.Add(font, "not a font", false);
        }
        cases.Add("", "intact", true);
        return cases;
    }

    [Theory]
    [MemberData(nameof(FontDamages))]
    public void A_font_file_is_checked_before_the_native_loader_sees_it(string damaged, string damage, bool usable)
    {
        var fonts = FontFolder(damaged, damage);

        foreach (var font in Fonts)
        {
            var problem = FontFile.Problem(Path.Combine(fonts, font));
            Assert.Equal(usable || font != damaged, problem == null);
        }
    }

    [DisplayFact]
    public void With_a_font_missing_or_cut_short_the_window_still_draws_text_from_another_font_of_the_chain()
    {
        foreach (var damaged in Fonts)
        {
            var fonts = FontFolder(damaged, "truncated");
            var drawn = false;
            using var host = new GameHost();
            var window = new RaylibWindow(new WindowSettings { FontFolder = fonts });
            host.AddSystem(FramePhase.Render, new FrameStep(h =>
            {
                var measured = h.TextMeasurer.Measure("斗地主 Dou", 40f);
                drawn = measured.X > 100f;
                window.RequestClose();
            }));

            window.Run(host);

            Assert.True(drawn, $"with {damaged} cut short no text measured");
        }
    }

    [DisplayFact]
    public void With_no_usable_font_the_window_closes_with_the_font_failure()
    {
        var empty = Directory.CreateDirectory(Path.Combine(folder, "no-fonts")).FullName;
        using var host = new GameHost();
        var window = new RaylibWindow(new WindowSettings { FontFolder = empty });

        var failure = Assert.Throws<StartupFailure>(() => window.Run(host));

        Assert.Equal(StartupFailure.FontsUnusable, failure.ExitCode);
        Assert.Contains(empty, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_in_place_of_the_data_folder_ends_the_program_with_its_exit_code_and_a_message_without_a_trace()
    {
        var data = Path.Combine(folder, "data");
        File.WriteAllText(data, "not a folder");

        var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, TimeSpan.FromSeconds(60));

        Assert.Equal(StartupFailure.DataFolderUnusable, exitCode);
        Assert.Contains(data + " is a file", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    private string FontFolder(string damaged, string damage)
    {
        var fonts = Directory.CreateDirectory(Path.Combine(folder, $"fonts-{Guid.NewGuid():N}")).FullName;
        foreach (var font in Fonts)
        {
            var target = Path.Combine(fonts, font);
            if (font != damaged)
            {
                File.Copy(Path.Combine(ShippedFonts, font), target);
                continue;
            }
            var bytes = File.ReadAllBytes(Path.Combine(ShippedFonts, font));
            switch (damage)
            {
                case "truncated":
                    File.WriteAllBytes(target, bytes[..(bytes.Length / 2)]);
                    break;
                case "not a font":
                    File.WriteAllText(target, "<html>not found</html>");
                    break;
            }
        }
        return fonts;
    }
}
