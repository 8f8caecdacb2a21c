/*
 * Drives toggles and a slider with simulated pointer input and checks their state, their visuals
 * and the events they raise. The shared fixture supplies a canvas centred on (960, 540), from
 * which the pointer positions are worked out. Listeners collect events in a list, so order and
 * repeats are checked too.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class ControlsTests : IDisposable
{
    private readonly UiFixture ui = new();

    [Fact]
    public void Toggles_of_a_group_keep_one_on_and_a_click_on_the_one_on_keeps_it_on()
    {
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[2];
        var heard = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // The toggles are centred on x 860 and 1060 and are 100 wide, so a click at 1060 hits
            // only the second.
            var rt = ui.Child($"Toggle{i}", new Vector2(-100 + (200 * i), 0), new Vector2(100, 100));
            UiFixture.AddImage(rt);
            var check = UiFixture.AddImage(UiFixture.Child(rt, "Check", Vector2.Zero, new Vector2(50, 50)));
            var toggle = toggles[i] = rt.GameObject.AddComponent<Toggle>();
            toggle.Checkmark = check;
            toggle.Group = group;
            var name = rt.GameObject.Name;
            toggle.OnValueChanged.AddListener(on => heard.Add($"{name} {on}"));
        }
        toggles[0].IsOn = true;
        // Switching the first toggle on is setup, so whatever it raised is dropped before the
        // clicks.
        heard.Clear();

        ui.Headless.Click(new Vector2(1060, 540));
        // The second click hits the toggle that is already on. It must neither switch it off nor
        // raise another event, and the first click must report the old toggle going off before the
        // new one comes on.
        ui.Headless.Click(new Vector2(1060, 540));

        Assert.Equal(["Toggle0 False", "Toggle1 True"], heard);
        Assert.Equal((false, true), (toggles[0].IsOn, toggles[1].IsOn));
        Assert.Equal((false, true), (toggles[0].Checkmark!.Enabled, toggles[1].Checkmark!.Enabled));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_numbers_and_stretches_its_fill()
    {
        var rt = ui.Child("Volume", Vector2.Zero, new Vector2(400, 40));
        UiFixture.AddImage(rt);
        var fill = RectTransform.Create("Fill", rt);
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        // Listening starts after the range is set, so only pointer changes are heard.
        slider.OnValueChanged.AddListener(heard.Add);

        // The slider spans x 760..1160; 870 is 27.5 % of the way, which rounds to 3 of 10.
        ui.Headless.PointerDown(new Vector2(870, 540));
        ui.Headless.Step();
        // The pointer is still down and far beyond the right edge, so the drag goes on outside the
        // slider and the value stops at the maximum.
        ui.Headless.PointerMove(new Vector2(2000, 540));
        ui.Headless.Step();

        Assert.Equal([3f, 10f], heard);
        // The fill is stretched by its right anchor, here 10 / 10 = 1.
        Assert.Equal(1f, fill.AnchorMax.X);
    }

    public void Dispose() => ui.Dispose();
}
