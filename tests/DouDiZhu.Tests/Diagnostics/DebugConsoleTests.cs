/*
 * Exercises the developer console inside a booted game: opening and closing it, its command line
 * and history, its message list and its buttons. Each test first calls Boot, which fills the game
 * field the other helpers and properties read, and xUnit disposes that game afterwards. Input goes
 * through the headless keyboard and clicks, and results are read back from the console instance
 * and the scene. IsOpen and Instance are static members of DebugConsole, reached through the
 * static using.
 */
using DouDiZhu.Diagnostics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Tests.Boot;
using static DouDiZhu.Diagnostics.DebugConsole;

namespace DouDiZhu.Tests.Diagnostics;

public sealed class DebugConsoleTests : IDisposable
{
    private const string Window = DebugConsole.ObjectName + "/" + DebugConsoleWindow.ObjectName;
    private const string Plate = Window + "/Plate/";
    private const string LobbyTitle = "Canvas/UILobby/Title";

    /// <summary>
    /// Null until Boot has run, so a test that skips Boot fails in Dispose too.
    /// </summary>
    private BootedGame game = null!;

    private DebugConsole Console => Instance!;

    /// <summary>
    /// Looks at the window's own active flag. The window object has to exist while hidden, and also
    /// without the developer setting, or Find would give null here.
    /// </summary>
    private bool WindowShown => game.Host.Find(Window)!.ActiveSelf;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Home_and_six_taps_open_the_console_only_with_the_developer_setting(bool developerSetting, bool opens)
    {
        Boot(developerSetting);

        game.Headless.PressKey(Key.Home);
        Assert.Equal(opens, IsOpen);
        Assert.Equal(opens, WindowShown);

        // Closes the console again, so the six taps are judged on their own and not by what the
        // Home key did.
        IsOpen = false;
        TapTitle(6);
        game.Headless.Step();
        Assert.Equal(opens, IsOpen);
    }

    [Fact]
    public void Five_taps_a_pause_and_one_more_tap_do_not_open_the_console()
    {
        Boot(true);

        TapTitle(5);
        // The pause falls between taps five and six. Six taps are made in all, so the console
        // staying closed shows that the count does not carry over a gap of 2.1 seconds.
        game.Headless.Advance(2.1f);
        TapTitle(1);
        game.Headless.Step();

        Assert.False(IsOpen);
    }

    [Fact]
    public void The_close_button_hides_the_window()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);

        game.Headless.Click(Plate + "Close");

        Assert.False(IsOpen);
        Assert.False(WindowShown);
    }

    [Fact]
    public void Help_records_the_line_unchanged_then_lists_the_commands_and_an_unknown_word_says_so_in_cyan()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);

        Enter("HELP me");
        Enter("fly away");

        // The known command is recorded as typed, capitals and extra word included, before its
        // answer. The unknown line leaves just the notice among the messages, yet the history
        // keeps both lines.
        Assert.Equal(
        [
            ("HELP me", MessageType.Command),
            ("help: " + DebugCmdMgr.HelpDescription, MessageType.Log),
            (DebugCmdMgr.UnknownCommand, MessageType.Asserts),
        ], Console.Messages.Select(m => (m.MessageText, m.MessageType)));
        Assert.Equal(AssertsColor, ColourOf(Console.Messages[^1]));
        Assert.Equal(["HELP me", "fly away"], Console.CommandHistory);
    }

    [Fact]
    public void Letters_typed_into_the_command_line_do_not_fire_the_developer_keys()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);
        var gold = game.Data.playerInfoData.PlayerGold;

        // Typed text and key presses are separate inputs here, so both are sent, as one real
        // keystroke would cause both. The letter must land in the line while the gold stays the
        // same.
        game.Headless.Input.Type("p");
        game.Headless.PressKey(Key.P);

        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        Assert.Equal("p", Line);
    }

    [Fact]
    public void The_arguments_are_split_at_every_space_and_lowered()
    {
        Boot(true);
        List<string>? seen = null;
        Console.CmdMgr.RegisterCommandCallback("Echo", args => seen = args);

        // The command registered as "Echo" is found under "ECHO". The two spaces between A and b
        // leave an empty argument, which is kept: "a", "", "b".
        Console.CmdMgr.EvalInputString("ECHO A  b");

        Assert.Equal(["a", "", "b"], seen);
    }

    [Fact]
    public void The_history_keeps_the_last_ten_lines_and_up_and_down_stop_at_its_ends()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);
        // Eleven lines go into a history of ten, so cmd1 drops out and cmd2 becomes the oldest.
        for (var i = 1; i <= 11; i++)
        {
            Enter("cmd" + i);
        }

        Assert.Equal(Enumerable.Range(2, 10).Select(i => "cmd" + i), Console.CommandHistory);
        Assert.Equal("cmd11", Recall(Key.Up));
        Assert.Equal("cmd11", Recall(Key.Down));
        // Twelve steps up are more than the ten lines held. One further step still gives cmd2, so
        // the recall stops at the oldest line and does not wrap around.
        for (var i = 0; i < 12; i++)
        {
            Recall(Key.Up);
        }
        Assert.Equal("cmd2", Recall(Key.Up));
    }

    [Fact]
    public void The_enter_button_runs_the_line_without_keeping_it()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);
        game.Headless.Input.Type("help");
        game.Headless.Step();

        // Clicking the button runs the line and empties the field but adds nothing to the history,
        // unlike the Enter key used by the Enter helper.
        game.Headless.Click(Plate + "Enter");

        Assert.Equal("help", Console.Messages[0].MessageText);
        Assert.Empty(Console.CommandHistory);
        Assert.Equal("", Line);
    }

    [Fact]
    public void The_ring_keeps_the_last_101_messages_of_the_game_log()
    {
        Boot(true);

        // Writes m0 to m149. With 101 kept, the oldest left is 150 - 101 = m49, and anything
        // logged during boot has been pushed out as well.
        for (var i = 0; i < 150; i++)
        {
            EngineLog.Log("m" + i);
        }

        Assert.Equal(101, Console.Messages.Count);
        Assert.Equal("m49", Console.Messages[0].MessageText);
        Assert.Equal("m149", Console.Messages[^1].MessageText);
    }

    [Fact]
    public void Without_the_developer_setting_the_game_log_is_not_recorded_but_commands_are()
    {
        Boot(false);

        EngineLog.Log("line");
        Console.CmdMgr.EvalInputString("help");

        // The command being the very first message shows that the boot's own log lines were not
        // recorded either.
        Assert.Equal(MessageType.Command, Console.Messages[0].MessageType);
        Assert.DoesNotContain(Console.Messages, m => m.MessageText == "line");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_bug_button_error_reaches_the_crash_handler_and_is_recorded_in_magenta_unless_stopped(bool stop, bool recorded)
    {
        Boot(true);
        Console.isStop = stop;
        game.Headless.PressKey(Key.Home);
        EngineLog.Warning("never shown");

        game.Headless.Click(Plate + "Bug");

        var exception = Console.Messages.Where(m => m.MessageType == MessageType.Exception).ToList();
        // Expects exactly one exception entry when recording, so an error recorded twice fails as
        // well as a missing one.
        Assert.Equal(recorded, exception.Count == 1);
        if (recorded)
        {
            Assert.StartsWith(nameof(ArgumentOutOfRangeException), exception[0].MessageText);
            Assert.Contains("\n   at ", exception[0].MessageText);
            Assert.Equal(ExceptionColor, ColourOf(exception[0]));
        }
        Assert.DoesNotContain(Console.Messages, m => m.MessageText.Contains("never shown", StringComparison.Ordinal));
        // Holds in both cases: stopping the console keeps the error out of its list, but the crash
        // handler still counts it.
        Assert.Equal(1, ExceptionHandlerCount);
    }

    [Fact]
    public void Releasing_the_account_asks_first_then_wipes_every_stored_key_and_quits()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);
        var prefs = game.Data.Services.Preferences;
        // A key of the test's own, to tell a refused wipe from a confirmed one.
        prefs.SetString("kept", "1");

        game.Headless.Click(Plate + "Release");
        game.Headless.Click(Window + "/Confirm/Box/No");
        Assert.Equal("1", prefs.GetString("kept"));
        Assert.False(game.Host.HasQuit);

        game.Headless.Click(Plate + "Release");
        game.Headless.Click(Window + "/Confirm/Box/Yes");

        Assert.True(game.Host.HasQuit);
        Assert.False(prefs.HasKey("kept"));
        // The game's own gold key must be gone too, so quitting may not write it back after the
        // wipe.
        Assert.False(prefs.HasKey(DataCfg.PlayerGlod));
    }

    [Fact]
    public void Speed_up_shortens_the_think_delay_and_copy_puts_the_messages_on_the_clipboard()
    {
        Boot(true);
        game.Headless.PressKey(Key.Home);
        Enter("help");

        game.Headless.Click(Plate + "SpeedUp");
        game.Headless.Click(Plate + "Copy");

        Assert.Equal(FastAiInterval, DataCfg.AiInterval);
        // Each message ends with a line break, the last one included, and pressing the speed-up
        // button adds no message.
        Assert.Equal("help\nhelp: " + DebugCmdMgr.HelpDescription + "\n", game.Host.Clipboard.GetText());
    }

    private int ExceptionHandlerCount => game.Boot.Root.Find("ExceptionHandler")!.GetComponent<ExceptionHandler>()!.num;

    private string Line => game.Host.Find(Plate + DebugConsole.CmdInputName)!.GetComponent<InputField>()!.Text;

    private void Boot(bool developerSetting)
    {
        game = new BootedGame(standIns: new StandInSettings { DeveloperKeys = developerSetting });
        game.BootToLobby();
    }

    private void TapTitle(int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            game.Headless.Click(LobbyTitle);
        }
    }

    /// <summary>
    /// The frame between typing and Enter lets the text reach the input field before the line is
    /// submitted.
    /// </summary>
    private void Enter(string line)
    {
        game.Headless.Input.Type(line);
        game.Headless.Step();
        game.Headless.PressKey(Key.Enter);
    }

    private string Recall(Key key)
    {
        game.Headless.PressKey(key);
        return Line;
    }
}
