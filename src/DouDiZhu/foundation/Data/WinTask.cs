namespace DouDiZhu.Foundation.Data;

/// <summary>The day's win task; the field names and order are its stored JSON form.</summary>
public sealed class WinTask
{
    public int levelStage;
    public int reward;
    public bool isFinish;
    public bool isshowvideo;
}
