namespace DouDiZhu.Foundation.Data;

/// <summary>The saved phase of a mode's match.</summary>
public enum GameSessionState
{
    None = 0,
    Wait = 1,
    MakeSureLZTian = 2,
    Deal = 3,
    CallDZ = 4,
    MakeSureLZDi = 5,
    CallDZFinish = 6,
    DoubleBe = 7,
    Playing = 8,
    Over = 9,
}
