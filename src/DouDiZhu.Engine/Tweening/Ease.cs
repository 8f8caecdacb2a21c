namespace DouDiZhu.Engine.Tweening;

/// <summary>The easing curves a tween can follow; <see cref="OutQuad"/> is the default of every new tween.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InQuad,
    OutQuad,
    InCubic,
    InQuart,
    OutQuart,
    InCirc,
    InBack,
    OutBack,
}
