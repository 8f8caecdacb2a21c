using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Screens;

/// <summary>A screen that counts how often it was refreshed by a reopening and how often it became visible.</summary>
public sealed class TestScreen : UIBase
{
    public int AgainOpens { get; private set; }

    public int Enables { get; private set; }

    /// <summary>The object's parent when it first became visible: a new screen must already hang under its canvas.</summary>
    public string? ParentWhenEnabled { get; private set; }

    public override void AgainOpen() => AgainOpens++;

    protected override void OnEnable()
    {
        Enables++;
        ParentWhenEnabled ??= GameObject.Parent?.Name;
    }
}
