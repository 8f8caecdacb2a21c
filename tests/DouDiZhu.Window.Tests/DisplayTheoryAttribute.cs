namespace DouDiZhu.Window.Tests;

/// <summary>A table of window tests, skipped like <see cref="DisplayFactAttribute"/> where no display is set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = DisplayFactAttribute.NoDisplayReason;
    }
}
