/*
 * Fills the shop's line about the player's remaining no-ads time. Awake calls FindNoAdTime once to
 * look up the nodes, and OnEnable then calls ShowNoAdTime, which reads the ads data and resets the
 * line before showing anything. DisPlayNoADTime picks the units, and ShowSecond and ShowNumber
 * write them. The time is read at that moment and does not count down while the shop stays open.
 */
using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Lobby.Shop;

/// <summary>What is left of the player's freedom from ads: "forever", or two numbers of the largest units left.</summary>
public sealed partial class UI_Shop
{
    public const string NoAdTitleName = "NoADTitle";

    private SceneObject noAdTitle = null!;
    private (SceneObject Root, Text Text) firstNumber;
    private (SceneObject Root, Text Text) secondNumber;
    private SceneObject go_hoursHeng = null!;
    private SceneObject go_forver = null!;
    private SceneObject go_Inactive = null!;

    private void FindNoAdTime()
    {
        firstNumber = NumberAt("BG/BGShop/NumRoot/Num1");
        secondNumber = NumberAt("BG/BGShop/NumRoot/Num2");
        go_hoursHeng = FindChild("BG/BGShop/Heng")!;
        go_forver = FindChild("BG/BGShop/Forver")!;
        go_Inactive = FindChild("BG/BGShop/NoADInactive")!;
        noAdTitle = FindChild("BG/BGShop/" + NoAdTitleName)!;
    }

    private (SceneObject Root, Text Text) NumberAt(string path)
    {
        var root = FindChild(path)!;
        // Relies on the template giving the text node the same name as its root.
        return (root, FindAndGetComponent<Text>(root, root.Name));
    }

    public void ShowNoAdTime()
    {
        var ads = gameData.aDData;
        SetActive(go_Inactive, false);
        SetActive(go_forver, ads.IsNoADShow);
        // Permanent freedom counts as zero time left, so the numbers stay hidden beside the
        // "forever" label.
        var left = ads.IsNoADShow ? TimeSpan.Zero : ads.GetNoAdShowExpirationTime();
        SetActive(firstNumber.Root, false);
        SetActive(secondNumber.Root, false);
        SetActive(go_hoursHeng, false);
        SetActive(noAdTitle, ads.IsNoADShow || left > TimeSpan.Zero);
        if (left > TimeSpan.Zero)
        {
            DisPlayNoADTime(left);
        }
        else if (!ads.IsNoADShow)
        {
            // With neither permanent freedom nor time left, the line stays blank and the purchase
            // service is not called.
            return;
        }
        ShopPacks.Purchases?.InitnoADTransform();
    }

    /// <summary>Days and hours, else hours and minutes, else the minutes alone (at least 1); a second number of 0 is a dash.</summary>
    private void DisPlayNoADTime(TimeSpan left)
    {
        // 1 day 5 h 20 min shows as 1 day and 5 hours; the minutes are dropped.
        if (left.TotalDays >= 1)
        {
            ShowNumber(firstNumber, left.Days, "Day");
            ShowSecond(left.Hours, "Hours");
        }
        else if (left.TotalHours >= 1)
        {
            ShowNumber(firstNumber, left.Hours, "Hours");
            ShowSecond(left.Minutes, "Minute");
        }
        else
        {
            // With 40 seconds left Minutes is 0, so the lower bound shows 1 rather than 0.
            ShowNumber(firstNumber, Math.Max(1, left.Minutes), "Minute");
        }
    }

    private void ShowSecond(int value, string unit)
    {
        if (value == 0)
        {
            SetActive(go_hoursHeng, true);
            return;
        }
        ShowNumber(secondNumber, value, unit);
    }

    private void ShowNumber((SceneObject Root, Text Text) number, int value, string unit)
    {
        SetActive(number.Root, true);
        number.Text.Value = value.ToString(CultureInfo.InvariantCulture);
        foreach (var label in number.Text.GameObject.Children)
        {
            SetActive(label, label.Name == unit);
        }
    }
}
