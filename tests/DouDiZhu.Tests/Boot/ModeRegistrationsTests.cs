/*
 * Collects faults in the mode registry as lines of text instead of stopping at the first, so that
 * one run names them together. Gaps walks the values of GameModel, looks each up and runs small
 * checks on its registration; table modes go on to CheckTable, which opens their screen and makes
 * their states. Values that must not be shared are compared across modes at the end. The checks
 * use the game's global screen registry, so a game must be booted to the lobby before Gaps is
 * called.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Classics;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Players;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// A lint pass over the booted game's modes: every mode has a registration, and every member of it answers on the
/// game's own screens and data. Its own planted registry shows that it names what is missing or broken.
/// </summary>
public sealed class ModeRegistrationsTests
{
    [Fact]
    public void Every_mode_of_the_booted_game_has_a_registration_whose_members_all_answer()
    {
        using var game = new BootedGame();
        game.BootToLobby();

        Assert.Empty(Gaps(MatchModes.Current));
    }

    [Fact]
    public void The_pass_names_a_mode_left_out_and_a_member_that_fails()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // Classics is sound, LZ is broken and the remaining modes are absent, so a single pass
        // shows all three outcomes.
        var planted = new MatchModes([new ClassicsMode(), new ScreenlessMode()]);

        var gaps = Gaps(planted);

        Assert.Contains("NoShuffle: no registration", gaps);
        Assert.Contains("Mess: no registration", gaps);
        // The planted facts hold null as the table screen, so asking for the screen name throws,
        // and the exception's text ends up in the line.
        Assert.Contains(gaps, gap => gap.StartsWith("LZ: ScreenName fails: The LZ mode names no table screen", StringComparison.Ordinal));
        Assert.Contains(gaps, gap => gap.StartsWith("LZ: NewDeal fails", StringComparison.Ordinal));
        // Shows that the faults of one mode do not spill over to a sound one.
        Assert.DoesNotContain(gaps, gap => gap.StartsWith("Classics", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_registrations_of_one_mode_or_one_schedule_slot_are_refused()
    {
        _ = new TestGame();

        var twice = Assert.Throws<ArgumentException>(() => new MatchModes([new ClassicsMode(), new ClassicsMode()]));
        // The two models differ and only slot 0 is shared, so the refusal can come only from the
        // slot.
        var slot = Assert.Throws<ArgumentException>(() => new GameModes([
            new ModeFacts(GameModel.Classics, 0, "a", "", "", true, null), new ModeFacts(GameModel.LZ, 0, "b", "", "", true, null)]));

        Assert.Contains("Classics mode is registered twice", twice.Message);
        Assert.Contains("schedule slot", slot.Message);
    }

    /// <summary>What is missing or fails in <paramref name="modes"/>, one line per fault, each starting with its mode.</summary>
    private static List<string> Gaps(MatchModes modes)
    {
        var gaps = new List<string>();
        foreach (var model in Enum.GetValues<GameModel>())
        {
            if (modes.Find(model) is not { } mode)
            {
                gaps.Add($"{model}: no registration");
                // Without a registration there is nothing to ask, so the remaining checks are
                // skipped for this mode alone.
                continue;
            }
            // Runs one check at once and turns both a false answer and an exception into a line,
            // so a failing member does not keep the later ones from being checked.
            void Check(string member, Func<bool> answers)
            {
                try
                {
                    if (!answers())
                    {
                        gaps.Add($"{model}: {member} answers wrongly");
                    }
                }
                catch (Exception e)
                {
                    gaps.Add($"{model}: {member} fails: {e.Message}");
                }
            }
            // The last part also looks the facts up through the registry, so a mode filed under
            // another model is found.
            Check("Facts", () => mode.Facts.Model == model && mode.Facts.DisplayName.Length > 0 && modes.Facts.Of(model) == mode.Facts);
            // The shipped parameters switch every mode on.
            Check("IsSwitchedOn", () => mode.IsSwitchedOn);
            switch (mode)
            {
                case MatchMode table:
                    CheckTable(table, Check);
                    break;
                case OwnMachineMode own:
                    // A mode with its own machine must start one and must not name a table screen
                    // as well.
                    Check("Start", () => own.Start() != null && own.Facts.TableScreen == null);
                    break;
                default:
                    gaps.Add($"{model}: neither a table mode nor a machine of its own");
                    break;
            }
        }
        // These run after the loop because they compare modes with each other; their lines start
        // with the member's name, not with a mode.
        CheckDistinct(gaps, "DisplayName", modes.Facts.InScheduleOrder.Select(mode => mode.DisplayName));
        CheckDistinct(gaps, "TableScreen", modes.Facts.InScheduleOrder.Select(mode => mode.TableScreen).OfType<string>());
        CheckDistinct(gaps, "RecordCode", modes.All.OfType<MatchMode>().Select(mode => mode.RecordCode).OfType<string>());
        // Zero is dropped first, so several modes may have no bit, while a bit that is set must
        // belong to one mode.
        CheckDistinct(gaps, "UploadBit", modes.All.OfType<MatchMode>().Select(mode => mode.UploadBit).Where(bit => bit != 0).Select(bit => bit.ToString()));
        return gaps;
    }

    /// <summary>The table mode's screen opens on the game's registry as a table, and each of its states and its match is made.</summary>
    private static void CheckTable(MatchMode mode, Action<string, Func<bool>> check)
    {
        var screens = UIManager.GetInstance();
        // Opens the screen as well as checking it; the NewGameInfo check further down fetches it
        // with GetUI and counts on this step having run.
        check("ScreenName", () => screens.OpenUI(mode.ScreenName, false).GetComponent<UIBase>() is IMatchTable);
        // Accepts zero or a single bit: 4 & 3 = 0 passes, while 6 & 5 = 4 fails. The sign test is
        // needed because the lowest int is also a single bit.
        check("UploadBit", () => mode.UploadBit >= 0 && (mode.UploadBit & (mode.UploadBit - 1)) == 0);
        // A mode may have no code, but an empty one is a fault.
        check("RecordCode", () => mode.RecordCode is null or { Length: > 0 });
        check("NewWaitDeal", () => mode.NewWaitDeal() != null);
        check("NewAgainDeal", () => mode.NewAgainDeal() != null);
        check("NewDeal", () => mode.NewDeal() != null);
        check("NewCallDZ", () => mode.NewCallDZ(0) != null);
        check("NewBeDoubled", () => mode.NewBeDoubled() != null);
        check("NewAfterLandlordCards", () => mode.NewAfterLandlordCards() != null);
        check("NewResumedPlay", () => mode.NewResumedPlay() != null);
        check("NewGameInfo", () =>
        {
            var views = ((IMatchTable)screens.GetUI(mode.ScreenName)).GetUIPlayers();
            PlayerInfo[] seats = [new() { id = 0 }, new() { id = 1 }, new() { id = 2 }];
            return mode.NewGameInfo(views, seats).GetGameModel() == mode.Model;
        });
    }

    private static void CheckDistinct(List<string> gaps, string member, IEnumerable<string> values)
    {
        // Gives one line per shared value, however many modes share it: "a", "b", "a", "a" yields
        // a single line for "a".
        foreach (var shared in values.GroupBy(value => value).Where(group => group.Count() > 1))
        {
            gaps.Add($"{member} \"{shared.Key}\" is shared by modes");
        }
    }

    /// <summary>A planted table mode that names no screen and cannot deal.</summary>
    private sealed class ScreenlessMode : MatchMode
    {
        /// <summary>
        /// Everything here is valid except the null table screen, so the Facts check passes and the
        /// fault appears at ScreenName.
        /// </summary>
        public override ModeFacts Facts { get; } = new(GameModel.LZ, 2, "癞子", "", "", true, null);

        public override string? RecordCode => "4";

        public override int UploadBit => 4;

        public override GameInfo NewGameInfo(IUIPlayer?[] views, PlayerInfo[] seats) => throw new NotSupportedException();

        /// <summary>
        /// The states borrowed from Classics only have to be non-null, which keeps the planted
        /// faults apart from the members that answer.
        /// </summary>
        public override IState NewWaitDeal() => new Classics_WaitDeal(true);

        public override IState NewAgainDeal() => new Classics_AgainDeal();

        /// <summary>
        /// The exception reaches Gaps through its check and becomes "LZ: NewDeal fails: no deal".
        /// </summary>
        public override IState NewDeal() => throw new NotSupportedException("no deal");

        public override IState NewCallDZ(int bidder) => new Classics_CallDZ(bidder);

        public override IState NewBeDoubled() => new Classics_BeDoubled();

        public override IState NewResumedPlay() => new Classics_InGamePlay(true);
    }
}
