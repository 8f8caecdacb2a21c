using System.Numerics;
using DouDiZhu.Cards;

namespace DouDiZhu.Match.Screens;

/// <summary>The card-type and spring effects of the match screen.</summary>
public interface IMatchEffects
{
    /// <summary>
    /// Plays the effect of <paramref name="pokerType"/> at the position. For a bomb or a rocket it calls
    /// <paramref name="addBet"/> at once, inside this call, and <paramref name="actionFinish"/> when the effect has played;
    /// for every other type it calls neither.
    /// </summary>
    void ShowEffectPokerType(PokerType pokerType, Vector2 playerPos, Action actionFinish, Action addBet);

    void ShowSpringEffect();

    void VibratePhone(int level);

    /// <summary>Stops every screen shake.</summary>
    void CanleVibrate();
}
