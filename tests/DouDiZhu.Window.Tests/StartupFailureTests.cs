/*
 * Damages fonts, shipped files and the data folder, then checks how the checker, the window or the
 * whole program reacts. Font cases build a folder of copies in which one font is spoilt, while
 * program cases spoil a ProgramCopy and run it as a separate process, reading its exit code and
 * output. Every path a test writes itself lies under one temporary folder per test instance, which
 * Dispose deletes. Fontconfig is pointed at a generated file, so the fonts installed on the
 * machine do not decide the outcome.
 */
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

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share this
    /// folder or see each other's damaged files.
    /// </summary>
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
        // An empty name matches none of the fonts, so FontFolder copies all three unharmed. With
        // the three damages of each font this makes ten cases.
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
            // Only the damaged font may have a problem. With the Latin font truncated, the
            // expected value is false for it and true for the other two, so a checker that
            // rejected everything would fail as well.
            Assert.Equal(usable || font != damaged, problem == null);
        }
    }

    [DisplayFact]
    public void With_a_font_missing_or_cut_short_the_window_still_draws_text_from_another_font_of_the_chain()
    {
        // A CJK font cut short gives way to a machine font: here the shipped one, whatever this machine has.
        var fontconfig = Environment.GetEnvironmentVariable("FONTCONFIG_FILE");
        // The variable belongs to the whole process, so the old value is put back in the finally
        // block even when a draw fails. Where it was unset, the saved null removes it again.
        Environment.SetEnvironmentVariable("FONTCONFIG_FILE", FontconfigKnowingOnly(ShippedFonts));
        try
        {
            DrawWithEachFontCutShort();
        }
        finally
        {
            Environment.SetEnvironmentVariable("FONTCONFIG_FILE", fontconfig);
        }
    }

    private void DrawWithEachFontCutShort()
    {
        // Each font takes its turn as the damaged one, with a fresh folder, host and window, so
        // nothing loaded in one round can help the next.
        foreach (var damaged in Fonts)
        {
            var fonts = FontFolder(damaged, "truncated");
            var drawn = false;
            using var host = new GameHost();
            var window = new RaylibWindow(new WindowSettings { FontFolder = fonts });
            host.AddSystem(FramePhase.Render, new FrameStep(h =>
            {
                var measured = h.TextMeasurer.Measure("斗地主 Dou", 40f);
                // The flag is set inside the frame but asserted after the run, so a window that
                // closes without rendering a frame fails too.
                drawn = measured.X > 100f;
                window.RequestClose();
            }));

            window.Run(host);

            Assert.True(drawn, $"with {damaged} cut short no text measured");
        }
    }

    public static TheoryData<string, bool> CjkFontCutShort => new()
    {
        // whether the machine has a font with Chinese characters
        { "a CJK font on the machine", true },
        { "no CJK font on the machine", false },
    };

    [DisplayTheory]
    [MemberData(nameof(CjkFontCutShort))]
    public void A_CJK_font_cut_short_gives_way_to_a_machine_font_with_Chinese_or_ends_the_start_naming_it(string machine, bool hasCjkFont)
    {
        using var program = new ProgramCopy();
        var cjk = Path.Combine("assets", "fonts", FontChain.CjkFile);
        var machineFonts = Directory.CreateDirectory(Path.Combine(folder, "machine-fonts")).FullName;
        if (hasCjkFont)
        {
            // The copy has to come before the truncation below, because the program's own font is
            // the source of the intact machine font.
            File.Copy(program.File(cjk), Path.Combine(machineFonts, "machine-cjk.ttf"));
        }
        program.Truncate(cjk);
        var data = Path.Combine(folder, "data");
        ConsentGiven.StoreIn(data);
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, output) = DesktopSmokeTests.RunDesktop(program.Folder, MachineFontsOnly(machineFonts, data), TimeSpan.FromSeconds(90), null,
            "--screenshot", shot, "--frames", "240", "--exit-after-screenshot");

        // Lines of a .NET stack trace start with this indented "at", so its absence shows that no
        // trace was printed.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        if (hasCjkFont)
        {
            Assert.True(exitCode == 0, $"{machine}: the program exited with {exitCode}:\n{output}");
            Assert.Contains("Chinese text is drawn with the machine's font " + Path.Combine(machineFonts, "machine-cjk.ttf"), output, StringComparison.Ordinal);
            // The lobby's title 斗地主 has ink on its plate.
            var image = PngImage.Load(shot);
            // The box is 180 columns wide, from 180 up to but not including 360, and more than 60
            // of them must hold ink. A plate drawn without its title would leave too few.
            Assert.True(InkedColumns(image, 180, 100, 360, 180) > 60, $"{machine}: the lobby's title drew no text");
            return;
        }
        Assert.Equal(StartupFailure.FontsUnusable, exitCode);
        Assert.Contains($"The font {program.File(cjk)} cannot be used", output, StringComparison.Ordinal);
        // The run was asked for a screenshot, so a missing file shows that it ended before one was
        // taken.
        Assert.False(File.Exists(shot), "a window of blank labels was shown");
    }

    public static TheoryData<string, string> BrokenShippedFiles => new()
    {
        // the file, what is wrong with it
        { Path.Combine("assets", "config", "parameters.json"), "truncated" },
        { Path.Combine("assets", "puzzles", "levels.json"), "missing" },
        { Path.Combine("assets", "puzzles", "levels.json"), "truncated" },
    };

    [DisplayTheory]
    [MemberData(nameof(BrokenShippedFiles))]
    public void A_broken_file_that_comes_with_the_game_ends_the_start_with_one_message_naming_it(string file, string damage)
    {
        using var program = new ProgramCopy();
        if (damage == "missing")
        {
            File.Delete(program.File(file));
        }
        else
        {
            program.Truncate(file);
        }

        var (exitCode, output) = DesktopSmokeTests.RunDesktop(program.Folder,
            new Dictionary<string, string> { ["DOUDIZHU_DATA_DIR"] = Path.Combine(folder, "data") }, TimeSpan.FromSeconds(60), null);

        Assert.True(exitCode == StartupFailure.GameFilesUnusable, $"{file} {damage}: the program exited with {exitCode}:\n{output}");
        Assert.Contains($"DouDiZhu cannot start: The file {program.File(file)} that comes with the game cannot be used", output, StringComparison.Ordinal);
        // Exactly one output line may name the file: a second mention, say from a log entry beside
        // the message, fails the test.
        Assert.Single(output.Split('\n'), line => line.Contains(program.File(file), StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_in_place_of_the_data_folder_ends_the_program_with_its_exit_code_and_a_message_without_a_trace()
    {
        var data = Path.Combine(folder, "data");
        // A plain file occupies the path where the program expects a folder, so no directory can
        // be created or opened there.
        File.WriteAllText(data, "not a folder");

        var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, TimeSpan.FromSeconds(60));

        Assert.Equal(StartupFailure.DataFolderUnusable, exitCode);
        Assert.Contains(data + " is a file", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    /// <summary>The data folder, and fontconfig told to know no font but those in <paramref name="fonts"/>.</summary>
    private Dictionary<string, string> MachineFontsOnly(string fonts, string data) =>
        new() { ["DOUDIZHU_DATA_DIR"] = data, ["FONTCONFIG_FILE"] = FontconfigKnowingOnly(fonts) };

    /// <summary>A fontconfig file that lists the fonts in <paramref name="fonts"/> and no other.</summary>
    private string FontconfigKnowingOnly(string fonts)
    {
        var config = Path.Combine(folder, "fonts.conf");
        // The cache directory is also inside the test's folder, so it is deleted with the rest. A
        // second call in the same test overwrites this file.
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(folder, "font-cache")}</cachedir></fontconfig>\n");
        return config;
    }

    /// <summary>Columns of the box holding a pixel much brighter than the box's darkest: drawn text on a plate.</summary>
    private static int InkedColumns(PngImage image, int left, int top, int right, int bottom)
    {
        var columns = 0;
        for (var x = left; x < right; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                var (r, g, _, _) = image[x, y];
                // Ink is judged by fixed limits on red and green, with blue and alpha ignored:
                // (200, 150, 50) counts and (200, 90, 50) does not.
                if (r > 150 && g > 100)
                {
                    columns++;
                    // Leaving the column at its first bright pixel counts it once, however much
                    // ink it holds, so the result never exceeds right minus left.
                    break;
                }
            }
        }
        return columns;
    }

    /// <summary>
    /// Copies the shipped fonts into a new folder and spoils the one named. The "missing" damage
    /// matches no case of the switch, so that file is simply never written.
    /// </summary>
    private string FontFolder(string damaged, string damage)
    {
        // The random part of the name keeps folders apart when one test calls this several times.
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
                    // Half the bytes are kept, rounded down, so the start of the file stays
                    // genuine and only its end is lost.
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
