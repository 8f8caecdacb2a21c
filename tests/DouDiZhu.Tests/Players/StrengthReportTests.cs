using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.Players;
using Xunit.Abstractions;

namespace DouDiZhu.Tests.Players;

/// <summary>
/// Landlord win rates of the computer seats against a simple baseline over 2,000 seeded deals, both ways round, at
/// both strengths the player's data can switch on: the plain play (no streak) and the stronger play with the partner
/// rule (a level-1 player on a streak of 13 that began at 10). The seats take their profile as a real match builds it.
/// Long-running, so it runs only with DDZ_STRENGTH=1 in the environment.
/// </summary>
public class StrengthReportTests(ITestOutputHelper output)
{
    private const int Deals = 2000;

    [Theory]
    [InlineData("plain", 0, "")]
    [InlineData("stronger", 13, "10")]
    public void ComputerSeatsWinMoreOftenThanTheBaselineInEitherRole(string level, int streak, string streakMark)
    {
        if (Environment.GetEnvironmentVariable("DDZ_STRENGTH") != "1")
        {
            return;
        }
        var game = new TestGame();
        game.Data.playerInfoData.PlayerRowWinNum = streak;
        game.Data.gameTableData.SavePokerLastGame(PlayerInfoData.StartAiRowWinKey, streakMark);
        LeadProfile Profile() => OrdinarySeats.ProfileOf(game.Data.playerInfoData);
        Assert.Equal(streak > 0, Profile().CanOpenHigherAI && Profile().CanOpenAI_3_0);
        double aiLandlord = LandlordWinRate(landlordIsAi: true, Profile);
        double baselineLandlord = LandlordWinRate(landlordIsAi: false, Profile);
        output.WriteLine($"{level}: computer landlord vs baseline farmers: {aiLandlord:P1}");
        output.WriteLine($"{level}: baseline landlord vs computer farmers: {baselineLandlord:P1}");
        Assert.True(aiLandlord > baselineLandlord);
    }

    private static double LandlordWinRate(bool landlordIsAi, Func<LeadProfile> profile)
    {
        const int landlord = 1;
        int wins = 0;
        for (int seed = 0; seed < Deals; seed++)
        {
            var driver = new AiMatchDriver(seed, (seat, random) =>
                (seat == landlord) == landlordIsAi
                    ? new OrdinaryAIPlayer(random, profile)
                    : new BaselinePlayer());
            (int winner, _) = driver.PlayHand(fixedLandlord: landlord);
            wins += winner == landlord ? 1 : 0;
        }
        return (double)wins / Deals;
    }

    /// <summary>
    /// Leads the smallest group of the plain split that holds its lowest card, follows with the cheapest beating
    /// play (the first hint), and as a farmer passes its partner.
    /// </summary>
    private sealed class BaselinePlayer : Player
    {
        private readonly OrdinaryUserPlayer hints = new();
        private PlayerInfo[] records = null!;

        public override void Init(int playerID, IUIPlayer? uIPlayer, IGameRule rule, IPlayerTable gameTable)
        {
            base.Init(playerID, null, rule, gameTable);
            hints.Init(playerID, null, rule, gameTable);
        }

        public override void SetPlayeInfo(PlayerInfo[] playerInfos)
        {
            base.SetPlayeInfo(playerInfos);
            hints.SetPlayeInfo(playerInfos);
            records = playerInfos;
        }

        public override void Thebe(int callDZLowestMark, Action<int> action) => action(0);

        public override void OutCard(List<int> handPokers, Action<List<int>, PokerType> action)
        {
            var a = new OrdinaryAnalyzePoker();
            a.SetPoker(handPokers);
            int lowest = handPokers.Min();
            List<int> play = new[] { a.GetCard_danpai, a.GetCard_duipai, a.GetCard_sanzhang, a.GetCard_danshun, a.GetCard_shuangshun, a.GetCard_sanshun, a.GetCard_zhadan }
                .SelectMany(g => g).Where(g => g.Contains(lowest)).OrderBy(g => g.Count).FirstOrDefault() ?? new List<int> { lowest };
            action(new List<int>(play), rule.GetCurrentCardType(play));
        }

        public override void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action)
        {
            bool partnerPlayed = disCardsInfo.dzID != playerID && disCardsInfo.disCardPlayerID != disCardsInfo.dzID;
            List<int> play = partnerPlayed ? new List<int>() : hints.PlayerHint(disCardsInfo, records[playerID].tilesHand);
            action(play, play.Count == 0 ? PokerType.None : rule.GetCurrentCardType(play));
        }

        public override bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers) => false;
        public override List<int> SlideHintPoker(List<int> arg) => new();
        public override List<int> PlayerHint(bool isInitiativeClick) => new();
        public override List<int> HintPoker(List<int> selectCards) => new();
        public override SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands) => new();
        public override bool IsRightPokerType(List<int> pokers) => false;
        public override List<int> GetDanShunPoker(int idOne, int idTwo, int idThree) => new();
        public override List<int> GetShuangShunPoker(List<int> pokers) => new();
        public override List<int> GetTiShiPoker(int idOne) => new();
        public override List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers) => new();
        public override List<int> SelectOutDanShun(List<int> pokers) => new();
    }
}
