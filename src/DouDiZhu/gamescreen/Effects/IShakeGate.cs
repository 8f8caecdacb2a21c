namespace DouDiZhu.GameScreen.Effects;

/// <summary>A screen whose root shakes on a bomb or rocket only while its input gate is open (the match and puzzle screens).</summary>
public interface IShakeGate
{
    bool isButtonCorresponding { get; }
}
