/*
 * Plays an LZ match in which one lead is taken over by WildLead, while ScriptedHuman plays the
 * rest. WildLead hooks in through OnLead, searches the hand for a selection with several readings,
 * raises those cards, plays them and picks the first reading in the chooser. It then compares the
 * match record and the cards on the table with that reading. The test finally checks that such a
 * lead really happened, since a hand may never offer one.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Readings;
using DouDiZhu.Match;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Boot;

/// <summary>An LZ match played on screen from the lobby, with a lead of wild cards whose reading is picked in the chooser.</summary>
public class LZMatchOnScreenTests
{
    private const string Table = "Canvas/UIGame 3";

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_wild_card_lead_picked_in_the_chooser_reaches_the_table_resolved_and_the_match_ends(int seed)
    {
        using var game = new BootedGame(seed);
        game.BootToLobby();
        var human = new ScriptedHuman(game, Table);
        var chosen = new WildLead(game, human);
        // Hooked up before the mode is picked, so the very first lead can already be taken over.
        human.OnLead = chosen.TryLead;
        game.PickMode(GameModel.LZ);
        game.Headless.Step();

        human.PlayToResult();

        // Without this check a match that never offered a suitable lead would pass untested.
        Assert.True(chosen.Played, $"seed {seed}: the human never led wild cards with several readings");
        var ended = (GameInfo)ScriptedHuman.Schedule(game, GameModel.LZ).gameInfo!;
        Assert.Empty(ended.playerInfos[ended.gameTable.winerID].tilesHand);
        Assert.IsType<LZUserPlayer>(ended.players[0]);
    }

    /// <summary>
    /// The first lead whose hand holds a wild card: raises a wild card and natural cards that the seat reads in
    /// several ways, plays them through the chooser and checks the table shows the picked reading.
    /// </summary>
    private sealed class WildLead(BootedGame game, ScriptedHuman human)
    {
        public bool Played { get; private set; }

        /// <summary>
        /// Returns true only when it has made the play itself; false means it has touched nothing
        /// on the screen, either because its one lead is done or because this hand has no suitable
        /// cards.
        /// </summary>
        public bool TryLead()
        {
            if (Played)
            {
                return false;
            }
            var info = (GameInfo)ScriptedHuman.Schedule(game, GameModel.LZ).gameInfo!;
            var seat = (LZUserPlayer)info.players[0];
            List<int> hand = info.playerInfos[0].tilesHand;
            // Selections are produced lazily, so the search stops at the first one that may be
            // played and has at least two readings. With a single reading there would be nothing
            // to choose.
            List<int>? pick = Selections(hand).FirstOrDefault(s => seat.IsCanOutCards(s) && seat.GetAllCardTypeByWillSend(s).afterSwitchType.Count >= 2);
            if (pick == null)
            {
                return false;
            }
            // Taken before any tap, while the cards are still in the hand, to serve as the
            // expected values after the play.
            SwitchCardAndValue readings = seat.GetAllCardTypeByWillSend(pick);
            Raise(pick);
            game.Headless.Click(Table + "/Center/PlayAHand/PlayCard/PlayCard");
            Assert.True(human.IsShown("/HintPoker"), "several readings did not open the chooser");
            var chooser = game.Host.Find(Table + "/HintPoker")!.GetComponent<UI_Game_HintPoker>()!;
            // Copied before the click, because the chooser closes with it. Index 0 here, the entry
            // named "0" and afterSwitchValues[0] must all stand for the same reading.
            List<int> first = new(chooser.GetOutCardIDs[0]);
            game.Headless.Click(Table + "/HintPoker/Scroll View/Viewport/Content/0");
            Assert.False(human.IsShown("/HintPoker"));
            Assert.False(human.IsShown("/Center/PlayAHand/PlayCard/PlayCard"), "the picked reading did not end the turn");
            game.Headless.Advance(0.5f);

            DisCardsInfo last = info.gameTable.disCardsInfo;
            Assert.Equal(0, last.disCardPlayerID);
            Assert.Equal(readings.afterSwitchValues[0], last.afterSwitchValues);
            // Both sides are sorted, so only the set of resolved cards counts and not the order
            // they were laid in.
            Assert.Equal(first.OrderBy(id => id), last.disCards.OrderBy(id => id));
            // Inactive children are left out, so only cards now on show are counted against the
            // number raised.
            var row = game.Host.Find(Table + "/Bottom/OutCardRoot")!.Children.Where(c => c.ActiveSelf).ToList();
            Assert.Equal(pick.Count, row.Count);
            Assert.Contains(row, card => card.GetComponent<UI_OutCard>()!.LZLabel != null);
            Played = true;
            return true;
        }

        /// <summary>One wild card with one to three natural cards, or two wild cards with one or two.</summary>
        private static IEnumerable<List<int>> Selections(List<int> hand)
        {
            // Ids 0 to 53 are the ordinary 54-card deck; higher ids mark cards acting as wild.
            List<int> wild = hand.Where(id => id > 53).ToList();
            List<int> natural = hand.Where(id => id <= 53).ToList();
            if (wild.Count == 0)
            {
                yield break;
            }
            // Each pair of natural cards is tried with one wild card, then with two if the hand
            // has them, then widened by a third natural card. Four natural cards and one wild card
            // give 6 pairs and 4 triples, so 10 selections; a second wild card adds 6 more. Fewer
            // than two natural cards yield nothing.
            for (int a = 0; a < natural.Count; a++)
            {
                for (int b = a + 1; b < natural.Count; b++)
                {
                    yield return [wild[0], natural[a], natural[b]];
                    if (wild.Count > 1)
                    {
                        yield return [wild[0], wild[1], natural[a], natural[b]];
                    }
                    for (int c = b + 1; c < natural.Count; c++)
                    {
                        yield return [wild[0], natural[a], natural[b], natural[c]];
                    }
                }
            }
        }

        /// <summary>Taps each card's uncovered strip, wild cards first, so no tap is completed into another play.</summary>
        private void Raise(List<int> pick)
        {
            // A copy, because taps remove ids from it while the caller still needs the full pick
            // to count the cards on the table.
            var left = new List<int>(pick);
            foreach (SceneObject card in human.HandOnScreen)
            {
                var poker = card.GetComponent<UI_Poker>()!;
                // Remove both tests whether the card was picked and crosses it off, so no card is
                // tapped twice and lowered again.
                if (!left.Remove(poker.GetID()))
                {
                    continue;
                }
                var bounds = DouDiZhu.Engine.Ui.RectTransform.Of(poker.PokerGo).WorldBounds;
                // Aims 30 units in from the left edge, the part a neighbouring card leaves free.
                // World y is flipped for the pointer: with a logical height of 720, a card centred
                // at 100 is tapped at 620.
                var at = new System.Numerics.Vector2(bounds.X + 30f, game.Host.Ui.LogicalSize.Y - bounds.Center.Y);
                game.Headless.PointerDown(at);
                game.Headless.PointerUp(at);
                // Gives the card time to rise before its state is checked and the next one is
                // tapped.
                game.Headless.Advance(0.2f);
                Assert.True(poker.IsSelectState, "a tapped card did not rise");
            }
        }
    }
}
