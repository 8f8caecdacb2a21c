/*
 * Boots the game to the lobby, puts questions to the device services and checks the answers. In
 * most tests Lobby supplies the booted game, ProtogenesisSDK.Instance is the live bridge, a
 * listener is attached, and the answer then comes from the desktop host or from Send, which posts
 * a named operation to the boot root and steps a frame. The instance is static, so each test reads
 * it only after its own boot. Login and sharing go through CallAndroid in the same way, and
 * SystemBattery is tried on a folder without any game.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The device services' questions and the answers the desktop host sends back through the bridge.</summary>
public sealed class DeviceBridgeTests
{
    [Theory]
    [InlineData("0", false)]
    [InlineData("3", true)]
    public void The_unread_feedback_count_sets_the_flag_and_tells_the_listeners(string count, bool unread)
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        var heard = new List<bool>();
        bridge.HideShowRedPointAction += heard.Add;
        // The flag starts at the opposite value, so the assert below passes only if the answer has
        // written it.
        bridge.isHaveFeedBackMessage = !unread;

        Send(game, "FeedBackCountCallBack", count);

        Assert.Equal(unread, bridge.isHaveFeedBackMessage);
        // The listener must be told exactly once: the count "3" gives the list [true], and "0"
        // gives [false] rather than silence.
        Assert.Equal([unread], heard);
    }

    [Fact]
    public void The_desktop_answers_the_feedback_count_with_none()
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        // Starting from true makes the desktop's answer visible; with no answer at all the flag
        // would stay set and the test would fail.
        bridge.isHaveFeedBackMessage = true;

        bridge.DetectionFeedBackCount();
        game.Headless.Step();

        Assert.False(bridge.isHaveFeedBackMessage);
    }

    [Fact]
    public void The_phone_number_answer_reaches_only_its_one_pending_listener()
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        var heard = new List<string>();
        // The listener is assigned, not added, because this is a single slot for one pending
        // question.
        bridge.phoneNunAction = heard.Add;

        // Two answers arrive for one question. The first uses up the listener, so the second
        // number must not join the list.
        Send(game, "CallBackShanYanPhoneNum", "13800000000");
        Send(game, "CallBackShanYanPhoneNum", "13900000000");

        Assert.Equal(["13800000000"], heard);
    }

    [Theory]
    [InlineData("0.42", "0", 0.42f, false)]
    [InlineData("1", "charging", 1f, true)]
    public void The_battery_answers_reach_their_listeners(string level, string state, float heardLevel, bool charging)
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        var heard = new List<object>();
        bridge.BatteryChanged += value => heard.Add(value);
        bridge.BatteryStated += value => heard.Add(value);
        // Replaces the battery reader so that the machine's own battery plays no part. The
        // invariant culture keeps "0.42" at 0.42 where the decimal mark is a comma, and any state
        // but "0" counts as charging.
        bridge.readBattery = () => (float.Parse(level, System.Globalization.CultureInfo.InvariantCulture), state != "0");

        bridge.GetBattery();
        game.Headless.Step();

        // One list takes both events, so this also fixes their order: the level first, then the
        // charging state, as in 0.42 followed by false.
        Assert.Equal([heardLevel, charging], heard);
    }

    [Fact]
    public void Without_a_readable_battery_no_answer_comes_and_its_display_stays_hidden()
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        var heard = 0;
        bridge.BatteryChanged += _ => heard++;
        // Null from the reader means there is no battery to report, which differs from a level of
        // 0.
        bridge.readBattery = static () => null;

        bridge.GetBattery();
        game.Headless.Step();

        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(null, "OK")]
    [InlineData("好的", "好的")]
    public void The_alert_s_button_reads_OK_unless_given_and_runs_its_one_pending_action_once(string? ok, string caption)
    {
        using var game = Lobby();
        var bridge = ProtogenesisSDK.Instance!;
        var ran = 0;
        // Has to be in place before the button is clicked, since the click is what runs it.
        bridge.protgenesisPopUpCallBack = () => ran++;

        if (ok == null)
        {
            bridge.ShowMessage("x");
        }
        else
        {
            bridge.ShowMessage("x", ok);
        }
        game.Headless.Click(ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName + "/Box/BtnOk");
        // A second answer for the same alert, after the click has already run the action; the
        // count must stay at 1.
        Send(game, "MessageCallBack", "");

        Assert.Equal(caption, bridge.LastMessage!.Value.Ok);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_host_store_across_starts()
    {
        var folder = Directory.CreateTempSubdirectory("device-id-").FullName;
        try
        {
            string first;
            // The block disposes the first game before the second opens the same folder, so the
            // second start works from what the first left on disk.
            using (var game = new BootedGame(dataFolder: folder))
            {
                game.BootToLobby();
                first = ProtogenesisSDK.Instance!.IDFA;
                // Without this check, two starts that both reported the unknown id would pass the
                // comparison below.
                Assert.NotEqual(ProtogenesisSDK.UnknownIdfa, first);
            }
            using var again = new BootedGame(dataFolder: folder);
            again.BootToLobby();

            Assert.Equal(first, ProtogenesisSDK.Instance!.IDFA);
        }
        finally
        {
            // The second game is declared inside the try block, so it is already disposed when the
            // folder is deleted here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_table_shows_the_battery_only_once_the_device_has_told_its_level(bool readable)
    {
        using var game = Lobby();
        // Set before the table opens, so that the table's own question about the battery meets
        // this reader.
        ProtogenesisSDK.Instance!.readBattery = readable ? static () => (0.42f, false) : static () => null;

        game.PickMode(GameModel.Classics);
        game.Headless.Step(2);

        const string shown = "Canvas/UIGame 1/RightTop/SystemInfo/ElectricQuantityBG";
        // Looks at the whole chain of parents, so the battery counts as shown only if everything
        // above it is active too.
        Assert.Equal(readable, game.Host.Find(shown)!.ActiveInHierarchy);
        if (readable)
        {
            Assert.Equal("42%", game.Host.Find(shown + "/num")!.GetComponent<DouDiZhu.Engine.Ui.Text>()!.Value);
        }
    }

    [Fact]
    public void Copied_text_goes_to_the_window_s_clipboard()
    {
        using var game = Lobby();

        ProtogenesisSDK.Instance!.CopyTextToiOS("牌友会");

        Assert.Equal("牌友会", game.Host.Clipboard.GetText());
    }

    [Fact]
    public void The_battery_is_read_from_the_first_battery_of_the_power_supply_folder()
    {
        var folder = Directory.CreateTempSubdirectory("power-").FullName;
        try
        {
            // Asked while the folder is still empty: no battery gives null, not an exception or a
            // level of 0.
            Assert.Null(SystemBattery.Read(folder));
            var battery = Directory.CreateDirectory(Path.Combine(folder, "BAT0")).FullName;
            // Both values end in a line break that the reader has to cope with. 73 becomes 0.73,
            // and "Discharging" must read as not charging although it contains the word
            // "charging".
            File.WriteAllText(Path.Combine(battery, "capacity"), "73\n");
            File.WriteAllText(Path.Combine(battery, "status"), "Discharging\n");

            Assert.Equal((0.73f, false), SystemBattery.Read(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("CallBackLogin")]
    [InlineData("CallBackShare")]
    public void A_login_or_share_the_desktop_cannot_take_fails_once_and_a_late_answer_reaches_no_one(string answer)
    {
        using var game = Lobby();
        var bridge = CallAndroid.Instance!;
        var heard = new List<bool>();

        if (answer == "CallBackLogin")
        {
            bridge.Call_Login(heard.Add, "guest");
        }
        else
        {
            bridge.Call_Share(heard.Add, "ShareImage.png", 22);
        }
        // By now the request has its refusal or is about to get it, and the late text must add
        // nothing: the list ends as the single false.
        Send(game, answer, "late");

        Assert.Equal([false], heard);
    }

    /// <summary>
    /// The caller owns the returned game and disposes it with using.
    /// </summary>
    private static BootedGame Lobby()
    {
        var game = new BootedGame();
        game.BootToLobby();
        return game;
    }

    /// <summary>
    /// The operation is addressed to the boot root by its object name. The frame stepped afterwards
    /// lets the game act on the message before the caller asserts.
    /// </summary>
    private static void Send(BootedGame game, string operation, string text)
    {
        game.Host.Bridge.SendMessage(game.Boot.Root.Name, operation, text);
        game.Headless.Step();
    }
}
