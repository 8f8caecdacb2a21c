/*
 * Holds the fallback rules as JSON in the format of stored and downloaded files, so they pass
 * through the same BuffConfigReader checks. NewBuffData parses its text on construction and again
 * when the store holds nothing valid; DailyBuffData stores its text when none is stored and parses
 * it when the stored one is refused. Both rely on a non-null result, so an edit here must keep
 * passing those checks.
 */
namespace DouDiZhu.Match.Deal;

/// <summary>The deal-rule files shipped with the game, used while nothing is stored.</summary>
public static class BuiltInBuffConfigs
{
    /// <summary>
    /// Under newHandBuff, buffGameTime is minutes of play, so 30 becomes 1800 seconds; under
    /// hoursBuff it is hours since installation, so 24 becomes 86400. With limits 3 and 5, a good
    /// hand is due at 0 to 2 counted matches, and at 3 or 4 only if the last was not won.
    /// </summary>
    public const string NewHandBuffConfig = """
        {
          "newHandBuff": {
            "buffGameTime": 30,
            "noGoodRateTime": 10,
            "isShowGameInterstitial": false,
            "isShowResultVideoInterstitial": false,
            "isShowInterstitialBeforeGoodRate": false,
            "isShowResultInterstitial": false,
            "isShowBeginnerGuidance": true,
            "isIncludeHoursBuff": true,
            "newHandPokers": {
              "numOfGames": 3,
              "loseNumOfGames": 5,
              "addHandPokerType": [
                { "gameModel": "Classics", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
                  "pokers": [ { "pokerType": "ZhaDan", "minPokerFaceValue": 9, "pokerTypeNum": 1 },
                              { "pokerType": "DanPai", "minPokerFaceValue": 16, "pokerTypeNum": 1 } ] },
                { "gameModel": "NoShuffle", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
                  "pokers": [ { "pokerType": "ZhaDan", "minPokerFaceValue": 9, "pokerTypeNum": 1 } ] },
                { "gameModel": "LZ", "lzTianPokerNum": 1, "lzDiPokerNum": 1,
                  "pokers": [ { "pokerType": "DanPai", "minPokerFaceValue": 15, "pokerTypeNum": 1 } ] },
                { "gameModel": "BreakThrough", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
                  "pokers": [ { "pokerType": "ZhaDan", "minPokerFaceValue": 9, "pokerTypeNum": 1 } ] }
              ]
            }
          },
          "hoursBuff": {
            "buffGameTime": 24,
            "adIntervalBei": 2,
            "isShowHomeInterstitial": false,
            "isShowPopUpInterstitial": false,
            "isShowResultVideoInterstitial": false
          }
        }
        """;

    /// <summary>
    /// Mode names must match GameModel members exactly, including case. Lookup takes the first
    /// entry for a mode, so a second would have no effect.
    /// </summary>
    public const string DailyBuff = """
        {
          "addHandPokerType": [
            { "gameModel": "Classics", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
              "pokers": [ { "pokerType": "ZhaDan", "minPokerFaceValue": 8, "pokerTypeNum": 1 } ] },
            { "gameModel": "NoShuffle", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
              "pokers": [ { "pokerType": "ZhaDan", "minPokerFaceValue": 8, "pokerTypeNum": 1 } ] },
            { "gameModel": "LZ", "lzTianPokerNum": 1, "lzDiPokerNum": 0,
              "pokers": [ { "pokerType": "DanPai", "minPokerFaceValue": 14, "pokerTypeNum": 1 } ] },
            { "gameModel": "BreakThrough", "lzTianPokerNum": 0, "lzDiPokerNum": 0,
              "pokers": [ { "pokerType": "DanPai", "minPokerFaceValue": 16, "pokerTypeNum": 1 } ] }
          ]
        }
        """;
}
