using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

/// <summary>
/// The computer seat of the wild-card mode: bids, leads and follows with the wild-card analyser, seeing all three
/// hands, and resolves the wild cards of each play before it reaches the table.
/// </summary>
public sealed partial class LZAIPlayer : Player
{
    private readonly IRandomSource random;
    private readonly Func<LeadProfile> profile;

    /// <param name="random">The match's random source (bids and bomb decisions).</param>
    /// <param name="profile">The player profile that sets the strength switches; read at every decision.</param>
    public LZAIPlayer(IRandomSource random, Func<LeadProfile> profile)
        : this(random, profile, new Work())
    {
    }

    /// <param name="work">What the seat decides on, shared with the other seats of the game.</param>
    public LZAIPlayer(IRandomSource random, Func<LeadProfile> profile, Work work)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.profile = profile ?? throw new ArgumentNullException(nameof(profile));
        this.work = work ?? throw new ArgumentNullException(nameof(work));
    }

    private readonly Work work;

    /// <summary>A computer seat never shows the cannot-beat mark, except against another seat's rocket.</summary>
    public override bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers) =>
        disCardsInfo.disCards.Count > 0 && disCardsInfo.disCardPlayerID != playerID
        && disCardsInfo.disCardPokerType == PokerType.HuoJian;

    public override List<int> SlideHintPoker(List<int> arg) => new();

    public override List<int> PlayerHint(bool isInitiativeClick) => null!;

    public override List<int> HintPoker(List<int> selectCards) => null!;

    public override SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands) => throw new NotImplementedException();

    public override bool IsRightPokerType(List<int> pokers) => throw new NotImplementedException();

    public override List<int> GetDanShunPoker(int idOne, int idTwo, int idThree) => throw new NotImplementedException();

    public override List<int> GetShuangShunPoker(List<int> pokers) => throw new NotImplementedException();

    public override List<int> GetTiShiPoker(int idOne) => throw new NotImplementedException();

    public override List<int> SelectOutDanShun(List<int> pokers) => throw new NotImplementedException();

    protected override void TransitionOutCardToLZ(List<int> poker, PokerType pokerType) =>
        HandOn(poker, Shown(poker, pokerType, isLead: true), pokerType);

    protected override void IsAskForCard(List<int> poker, PokerType pokerType) =>
        HandOn(poker, Shown(poker, pokerType, isLead: false), pokerType);

    /// <summary>How often a resolved play was one the rule could not read back, so the play went on as chosen.</summary>
    public int UnreadResolutionCount { get; private set; }

    /// <summary>The play as the table shows it (<see cref="LZTablePlay.Shown"/>), counting the plays the rule could not read back.</summary>
    private List<int> Shown(List<int> poker, PokerType pokerType, bool isLead)
    {
        List<int>? beating = !isLead && ReferenceEquals(answered.Record, gameTable.disCardsInfo) ? answered.Play : null;
        List<int> shown = LZTablePlay.Shown(rule, gameTable.disCardsInfo, poker, pokerType, isLead, beating, out bool unread,
            stands: isLead && ReferenceEquals(poker, guardedLead), resolution);
        if (unread)
        {
            UnreadResolutionCount++;
        }
        return shown;
    }

    /// <summary>The working lists of this seat's resolutions of its plays.</summary>
    private LZPlayResolution.Scratch resolution => work.Resolution;

    /// <summary>The profile of the turn under way, read once when the question arrives: reading it asks the player data.</summary>
    private LeadProfile? turnProfile;

    private Func<GameModel>? runningMode;

    private LeadProfile Profile => turnProfile ?? profile();

    /// <summary>
    /// Opens one question of the match: the profile is read once for all of its analysers, which are lent for the
    /// question, so what it answers must be a copy.
    /// </summary>
    private Turn BeginTurn()
    {
        // The seats of a game share their work, so one seat's question must not open inside another's.
        Debug.Assert(!scratch.IsOpen, "a question opened inside another on the same work");
        turnProfile = profile();
        answered = default;
        work.Simulator.Forget();
        leftHands.Clear();
        kindBeats.Clear();
        splits.Clear();
        return new Turn(this, scratch.Begin());
    }

    private readonly struct Turn(LZAIPlayer seat, DecisionScratch<LZAnalyzePoker>.Decision decision) : IDisposable
    {
        public void Dispose()
        {
            decision.Dispose();
            seat.turnProfile = null;
        }
    }

    private DecisionScratch<LZAnalyzePoker> scratch => work.Scratch;

    /// <summary>Whether what a search finds is kept for the rest of the question: only inside one, whose loans it holds.</summary>
    private bool Remembers => scratch.IsOpen && work.Remembers;

    private LZAnalyzePoker reader => work.Reader;

    /// <summary>
    /// An analyser that reads as new, with this seat's profile, for one question. Lending them saves about 4.8 KB and
    /// a quarter of the time of a decision (LZSeatWorstCase with new ones: 330 -> 5,184 B, beat 20 strong 11.0 -> 14.1 µs).
    /// </summary>
    private LZAnalyzePoker NewAnalyze() => Prepared(work.Analyser());

    private List<int> Copy(List<int> cards) => scratch.Copy(cards);

    /// <summary>A deep copy of the groups in lists lent for the question.</summary>
    private List<List<int>> Clone(List<List<int>> groups) => scratch.Copy(groups);

    /// <summary>A copy of the cards sorted highest id first (most hands come so already), in a list lent for the question.</summary>
    private List<int> SortedCopy(List<int> cards)
    {
        List<int> copy = Copy(cards);
        reader.SortCard(copy);
        return copy;
    }

    private LZAnalyzePoker Prepared(LZAnalyzePoker analyser)
    {
        analyser.Profile = Profile;
        analyser.RunningMode = runningMode ??= () => gameTable.gameModel;
        return analyser;
    }

    /// <summary>
    /// The value of a play of the given type: the value chosen for the play on the table when these are exactly its
    /// cards, else the analyser's value of the cards.
    /// </summary>
    private int GetPokeTypeValue(List<int> getPokes, PokerType pokeType)
    {
        DisCardsInfo table = gameTable.disCardsInfo;
        if (table.afterSwitchValues != -1 && getPokes.SequenceEqual(table.disCards))
        {
            return table.afterSwitchValues;
        }
        return reader.GetPokeTypeValue(getPokes, (int)pokeType);
    }
}
