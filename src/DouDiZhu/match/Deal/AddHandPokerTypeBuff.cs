using System.Text.Json.Serialization;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Deal;

/// <summary>One mode's good hand: card groups and, in LZ, wild cards for seat 0.</summary>
public class AddHandPokerTypeBuff
{
    public GameModel _gameModel;

    /// <summary>The mode by name; reading it parses the name into <see cref="_gameModel"/>.</summary>
    [JsonInclude]
    public string gameModel
    {
        get => _gameModel.ToString();
        set => _gameModel = BuffNames.Parse<GameModel>(value);
    }

    public int lzTianPokerNum;
    public int lzDiPokerNum;
    public List<PokersBuff>? pokers;
}
