namespace DouDiZhu.Engine.Timing;

/// <summary>
/// The game's source of randomness. Game logic draws from this (never from <c>System.Random</c> directly)
/// so that a seeded run replays exactly; purely visual randomness uses a second, cosmetic instance.
/// </summary>
public interface IRandomSource
{
    /// <summary>A uniform float in [0, 1).</summary>
    float Value();

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); returns the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
