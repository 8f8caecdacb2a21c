/*
 * Plays a booted game up to the doubling offer and checks when its countdown starts and whether
 * the clocks can be read. The constructor brings every test to a started match in which the human
 * bids first; ScriptedHuman then plays on until a panel shows. Timing is checked by stepping the
 * headless host, and visibility by rendering the interface into DrawOrder, which keeps the draw
 * calls in sequence.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.Match;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen.Doubling;

/// <summary>
/// The doubling offer on the booted table after the human took the landlord cards: its countdown begins once those
/// cards have come to rest in the hand, and its clock, like the computers' clocks, shows the seconds on its face.
/// </summary>
public sealed class DoublingCountdownTests : IDisposable
{
    private const string Table = "Canvas/UIGame 1";
    private const string Panel = "/Center/PlayAHand/BeDoubledPanel";

    private readonly BootedGame game = new();
    private readonly ScriptedHuman human;
    private readonly GameData.ScheduleInfo record;

    public DoublingCountdownTests()
    {
        game.BootToLobby();
        game.Data.playerInfoData.PlayerGold = 1000;
        // The human bids first and bids three: the landlord cards are the human's.
        game.Data.gameTableData.CallDZStartID = 0;
        game.PickMode(GameModel.Classics);
        human = new ScriptedHuman(game, Table);
        record = game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
        human.Click("/Center/btn_Start");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_full_countdown_begins_when_the_landlord_cards_have_come_to_rest_in_the_hand()
    {
        human.PlayUntil(() => human.IsShown(Panel + "/BeDoubled/BeDoubled"), "the doubling offer never opened");
        Assert.Contains(human.HandOnScreen, card => card.GetComponent<UI_Poker>()!.IsSelectState);
        // The newly taken cards are still marked as selected when the offer opens. The loop waits
        // until none is, and the limit of 600 frames turns an endless wait into a failure.
        for (var frame = 0; human.HandOnScreen.Any(card => card.GetComponent<UI_Poker>()!.IsSelectState); frame++)
        {
            Assert.True(frame < 600, "the landlord cards never came to rest");
            game.Headless.Step();
        }

        // The clock still shows the full time although frames have passed since the offer opened,
        // so the countdown cannot have been running during the wait.
        Assert.Equal(DataCfg.DoubleBassTime + "s", Seconds());
        // With about 0.1 s left the face reads "1s", so the display rounds up. The next 0.2 s go
        // past the end and must close the offer.
        game.Headless.Advance(DataCfg.DoubleBassTime - 0.1f);
        Assert.Equal(GameSessionState.DoubleBe, record.gameSessionState);
        Assert.Equal("1s", Seconds());
        game.Headless.Advance(0.2f);
        Assert.False(human.IsShown(Panel + "/BeDoubled/BeDoubled"), "the offer outlived its countdown");
    }

    [Fact]
    public void The_seconds_are_drawn_on_the_face_of_the_offers_clock_and_of_a_deciding_computers_clock()
    {
        human.PlayUntil(() => human.IsShown(Panel + "/BeDoubled/BeDoubled"), "the doubling offer never opened");
        Assert.True(DrawnOnAClock(DataCfg.DoubleBassTime + "s"), "the offer's seconds are hidden under its clock");

        human.Click(Panel + "/NoDoubled/NoDoubled");
        human.PlayUntil(() => human.IsShown("/Player1/Time") || human.IsShown("/Player2/Time"), "no computer seat ever decided");
        // The computers' clocks show a bare number without the "s", with the interval rounded up
        // to whole seconds.
        Assert.True(DrawnOnAClock(((int)MathF.Ceiling(DataCfg.AiInterval)).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "a deciding computer's clock shows no seconds");
    }

    private string Seconds() => game.Host.Find(Table + Panel + "/BeDoubled/BeDoubled/Time")!.GetComponent<Text>()!.Value;

    /// <summary>Draws the screen and tells whether <paramref name="seconds"/> is drawn on a clock, after (so over) its picture.</summary>
    private bool DrawnOnAClock(string seconds)
    {
        var drawn = new DrawOrder();
        game.Host.Ui.Render(drawn);
        var calls = drawn.Calls;
        // Later calls paint over earlier ones, so the text is visible on the clock only if a clock
        // picture comes before it in the list. Having the right text is not enough: it could be
        // drawn first and hidden.
        return Enumerable.Range(0, calls.Count).Any(i => calls[i] is TextDraw text && text.Text == seconds
            && calls.Take(i).Any(call => call is SpriteDraw clock && clock.SpritePath == TableSprites.Clock && Covers(clock.Destination, text.Box)));
    }

    /// <summary>
    /// Testing the centre of the text accepts a text box that is larger than the clock picture.
    /// </summary>
    private static bool Covers(RectF clock, RectF text) => clock.Contains(text.X + (text.Width / 2f), text.Y + (text.Height / 2f));

    private sealed class DrawOrder : IDrawSurface
    {
        public List<object> Calls { get; } = [];

        public void DrawSprite(in SpriteDraw sprite) => Calls.Add(sprite);

        public void DrawText(in TextDraw text) => Calls.Add(text);

        /// <summary>
        /// Fills and clips are not recorded, so the search considers neither a rectangle painted
        /// over the text nor a clip that cuts it off.
        /// </summary>
        public void FillRect(RectF rect, Color color)
        {
        }

        public void PushClip(RectF clip)
        {
        }

        public void PopClip()
        {
        }
    }
}
