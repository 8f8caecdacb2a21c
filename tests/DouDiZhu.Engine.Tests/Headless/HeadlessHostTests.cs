/*
 * Checks that HeadlessHost.Click finds an object by its slash-separated path and presses that
 * object alone. A path that leads to an inactive or absent object throws instead of doing nothing,
 * so a mistyped path fails the test that uses it.
 */
using System.Numerics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Headless;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost headless = new();

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Clicking_an_object_by_path_reaches_its_button_and_not_its_neighbour()
    {
        var canvas = Canvas.Create(headless.Host, "Canvas");
        var clicked = new List<string>();
        foreach (var (name, x) in new[] { ("Pass", -200f), ("Play", 200f) })
        {
            var button = RectTransform.Create(name, canvas.RectTransform);
            // The buttons are 160 wide and placed 400 apart, so they cannot overlap and a click on
            // one cannot land on the other.
            button.SizeDelta = new Vector2(160, 80);
            button.AnchoredPosition = new Vector2(x, -300);
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicked.Add(name));
        }
        headless.Step();

        headless.Click("Canvas/Play");

        Assert.Equal(["Play"], clicked);
    }

    [Fact]
    public void A_path_to_a_hidden_or_missing_object_is_refused()
    {
        var canvas = Canvas.Create(headless.Host, "Canvas");
        // The object exists but is inactive, which must be refused just like a name that is
        // absent.
        RectTransform.Create("Hidden", canvas.RectTransform).GameObject.SetActive(false);

        Assert.Throws<ArgumentException>(() => headless.Click("Canvas/Hidden"));
        Assert.Throws<ArgumentException>(() => headless.Click("Canvas/Nowhere"));
    }
}
