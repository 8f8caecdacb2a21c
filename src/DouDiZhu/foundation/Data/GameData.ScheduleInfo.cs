namespace DouDiZhu.Foundation.Data;

public sealed partial class GameData
{
    /// <summary>The live-match record of one mode, kept so that leaving to the lobby and coming back resumes it.</summary>
    public sealed partial class ScheduleInfo
    {
        /// <summary>A match of this mode is under way.</summary>
        public bool isPlaying;

        /// <summary>All cards of the current deal have been dealt.</summary>
        public bool isSendPokerFinish;

        public GameSessionState gameSessionState = GameSessionState.None;

        /// <summary>Gold the player has paid into this match (entry fee, doubling).</summary>
        public int payGoldToComplete;

        /// <summary>A good-luck shuffle was used for this match.</summary>
        public bool isUsingLuckPoker;

        /// <summary>The card counter's remaining counts, saved into the snapshot.</summary>
        public List<int> noADData = new();

        /// <summary>The three hands as they stood when the bidding ended, in seat order.</summary>
        public List<List<int>> initialPlayerHands = new();
    }
}
