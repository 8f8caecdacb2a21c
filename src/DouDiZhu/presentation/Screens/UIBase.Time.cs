using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;

namespace DouDiZhu.Presentation.Screens;

public abstract partial class UIBase
{
    /// <summary>"mm:ss" of <paramref name="second"/>; the minutes are not capped, so 3600 gives "60:00".</summary>
    public static string SecondToTime(int second)
    {
        var minutes = Digits(second / 60);
        var seconds = Digits(second % 60);
        return (second < 600 ? "0" + minutes : minutes) + ":" + (second % 60 < 10 ? "0" + seconds : seconds);
    }

    /// <summary>Shows or hides the children "Day", "Hours" and "Minute" of <paramref name="tran"/>, each that exists.</summary>
    public void ShowTimeUnit(RectTransform tran, bool isDay, bool isHours, bool isMinute)
    {
        SetActive(FindChild(tran, "Day"), isDay);
        SetActive(FindChild(tran, "Hours"), isHours);
        SetActive(FindChild(tran, "Minute"), isMinute);
    }

    /// <summary>The largest non-zero unit of <paramref name="span"/> (days, else hours, else minutes), with only that unit's label shown.</summary>
    public int GetPropTime(RectTransform tran, TimeSpan span)
    {
        Debuger.Log("道具时间:" + span.ToString());
        Debuger.LogFormat("天数{0},小时{1},分钟{2}", span.Days, span.Hours, span.Minutes);
        if (span.Days > 0)
        {
            ShowTimeUnit(tran, true, false, false);
            return span.Days;
        }
        if (span.Hours > 0)
        {
            ShowTimeUnit(tran, false, true, false);
            return span.Hours;
        }
        ShowTimeUnit(tran, false, false, true);
        return span.Minutes;
    }

    // One overload serves plain and rich-text labels: the toolkit has a single label widget.
    public void ShowPropTime(Text _text, RectTransform tran, TimeSpan span) => SetText(_text, GetPropTime(tran, span));
}
