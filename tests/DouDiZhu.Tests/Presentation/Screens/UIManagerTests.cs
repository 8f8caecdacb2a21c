/*
 * Pins down how UIManager opens, reopens, closes, destroys and forgets screens. ScreenWorld
 * supplies the canvases, templates whose screen component is TestScreen, and observers for banner,
 * sound and back key that write each notice into Heard. Tests drive the manager by screen name and
 * then compare the canvas children, the counters of the TestScreen and the order of the notices.
 * Some clear Heard after the setup so that only the step under test is recorded.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Screens;

public sealed class UIManagerTests : IDisposable
{
    private readonly ScreenWorld world = new();

    private UIManager Manager => world.Manager;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("UIGame 4", "Canvas")] // the table screens reach the main canvas without being listed
    [InlineData("UILobby", "Canvas")]
    [InlineData("UIShareRoot", "ShareCanvas")]
    [InlineData("UISetting", "CanvasPopUp")]
    public void A_new_screen_is_named_after_its_screen_name_and_hangs_under_its_canvas(string screen, string canvas)
    {
        var go = Manager.OpenUI(screen, false);

        Assert.Equal(screen, go.Name);
        Assert.Equal(canvas, go.Parent!.Name);
        // The manager's canvas field follows the screen opened last, so it must name the same
        // canvas as the parent.
        Assert.Equal(canvas, Manager.canvas.GameObject.Name);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void The_four_table_screens_are_separate_clones_of_the_one_table_template()
    {
        var first = Manager.OpenUI("UIGame 1", false);
        var fourth = Manager.OpenUI("UIGame 4", false);

        Assert.NotSame(first, fourth);
        // The children must carry the requested names and stand in opening order, though both come
        // from one template.
        Assert.Equal(["UIGame 1", "UIGame 4"], world.MainCanvas.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_first_opening_shows_the_screen_once_and_is_no_reopening()
    {
        Manager.OpenUI("UISetting", false);

        var screen = world.Screen("UISetting");
        Assert.Equal(0, screen.AgainOpens);
        Assert.Equal(1, screen.Enables);
        // The screen has to be parented before it is activated, because its OnEnable may already
        // look at its canvas.
        Assert.Equal("CanvasPopUp", screen.ParentWhenEnabled);
        Assert.Equal(["banner open UISetting", "sound open UISetting", "back open UISetting"], world.Heard);
    }

    [Fact]
    public void Reopening_a_visible_screen_refreshes_it_and_tells_the_back_key_twice()
    {
        Manager.OpenUI("UISetting", false);
        world.Heard.Clear();

        Manager.OpenUI("UISetting", false);

        var screen = world.Screen("UISetting");
        Assert.Equal(1, screen.AgainOpens);
        Assert.Equal(1, screen.Enables);
        // The back key hears of the reopening first, and then again within the usual round of
        // banner, sound and back. Enables stays at one because the object was never hidden.
        Assert.Equal(["back open UISetting", "banner open UISetting", "sound open UISetting", "back open UISetting"], world.Heard);
    }

    [Fact]
    public void Reopening_a_hidden_screen_shows_the_same_object_without_a_refresh()
    {
        var go = Manager.OpenUI("UISetting", false);
        Manager.CloseUI("UISetting");
        world.Heard.Clear();

        var again = Manager.OpenUI("UISetting", false);

        Assert.Same(go, again);
        Assert.True(again.ActiveSelf);
        // AgainOpen belongs to screens that are visible when reopened; a hidden one is just
        // enabled again, which raises Enables to two.
        Assert.Equal(0, world.Screen("UISetting").AgainOpens);
        Assert.Equal(2, world.Screen("UISetting").Enables);
        Assert.Equal(["banner open UISetting", "sound open UISetting", "back open UISetting"], world.Heard);
    }

    [Fact]
    public void Closing_tells_the_observers_even_when_the_screen_is_already_hidden_and_never_for_unknown_names()
    {
        Manager.OpenUI("UISetting", false);
        Manager.CloseUI("UISetting");
        world.Heard.Clear();

        Manager.CloseUI("UISetting");
        // UIShop was never opened, so closing and destroying it must be silent and must not throw.
        Manager.CloseUI("UIShop");
        Manager.DestroyUI("UIShop");

        Assert.Equal(["banner close UISetting", "sound close UISetting", "back close UISetting"], world.Heard);
    }

    [Fact]
    public void IsExist_and_IsOpen_follow_a_screen_from_opening_to_destruction()
    {
        Assert.False(Manager.IsExist("UISetting"));
        var go = Manager.OpenUI("UISetting", false);
        Assert.True(Manager.IsExist("UISetting") && Manager.IsOpen("UISetting"));

        Manager.CloseUI("UISetting");
        Assert.True(Manager.IsExist("UISetting"));
        Assert.False(Manager.IsOpen("UISetting"));

        Manager.DestroyUI("UISetting");
        Assert.False(Manager.IsExist("UISetting"));
        Assert.False(Manager.IsOpen("UISetting"));
        Assert.True(go.IsDestroyed);
        // A destroyed screen must not wait in the pool, or a later opening could be handed a dead
        // object.
        Assert.Equal(0, world.Host.Pool.WaitingCount(UIManager.PATHBASE + "UISetting"));
    }

    [Fact]
    public void A_visible_screen_under_a_hidden_canvas_is_not_open()
    {
        // The share canvas hangs under the sharing service's hidden share root.
        var go = Manager.OpenUI("UIShareRoot", false);

        Assert.True(go.ActiveSelf);
        // IsOpen takes the parents into account, while ActiveSelf looks at the object alone.
        Assert.False(Manager.IsOpen("UIShareRoot"));
    }

    [Fact]
    public void GetUI_of_a_name_never_opened_makes_shows_and_puts_the_screen_in_front()
    {
        Manager.OpenUI("UISetting", false);
        Manager.OpenUI("UIShop", false);
        // With false the reopened screen keeps its place among its siblings, so UIShop stays last,
        // which means in front.
        Manager.OpenUI("UISetting", false);
        Assert.Equal("UIShop", world.PopUpCanvas.Children[^1].Name);

        var created = Manager.GetUI("UILobby");
        // With true it moves to the end of its canvas's children and covers UIShop.
        Manager.OpenUI("UISetting", true);

        Assert.True(created.GameObject.ActiveSelf);
        Assert.Same(created.GameObject, world.MainCanvas.Children[^1]);
        Assert.Equal("UISetting", world.PopUpCanvas.Children[^1].Name);
    }

    [Fact]
    public void A_screen_asked_for_as_a_type_it_is_not_fails_naming_the_screen_and_both_types()
    {
        // The interface alone leads to the screen name UIShop. Its component here is a TestScreen,
        // so both calls must fail with the same message.
        var opening = Assert.Throws<InvalidOperationException>(() => Manager.Open<IShopScreen>());
        var fetching = Assert.Throws<InvalidOperationException>(() => Manager.Get<IShopScreen>());

        Assert.Equal("The screen 'UIShop' is of type TestScreen, not IShopScreen.", opening.Message);
        Assert.Equal(opening.Message, fetching.Message);
    }

    [Fact]
    public void After_Clearn_opening_a_name_makes_a_new_object_and_leaves_the_old_one_alone()
    {
        var old = Manager.OpenUI("UIShareRoot", false);

        // Clearn empties the registry but destroys nothing, so the old object stays under the
        // share canvas and the next opening adds a second child.
        Manager.Clearn();
        var fresh = Manager.OpenUI("UIShareRoot", false);

        Assert.NotSame(old, fresh);
        Assert.False(old.IsDestroyed);
        Assert.Equal(2, world.ShareCanvas.Children.Count);
        Assert.False(Manager.IsExist("UISetting"));
    }

    [Fact]
    public void A_template_without_a_screen_component_cannot_be_opened_and_leaves_nothing_behind()
    {
        // The template yields an object without a UIBase component, which the manager can only
        // notice after creating it. The half-made object must therefore be removed again and no
        // observer told.
        world.Host.Assets.RegisterTemplate(UIManager.PATHBASE + "UIBare", () => RectTransform.Create("UIBare").GameObject);

        Assert.Throws<InvalidOperationException>(() => Manager.OpenUI("UIBare", false));
        Assert.Throws<InvalidOperationException>(() => Manager.OpenUI("UINoSuchScreen", false));

        Assert.Empty(world.PopUpCanvas.Children);
        Assert.False(Manager.IsExist("UIBare"));
        Assert.Empty(world.Heard);
    }

    [Fact]
    public void The_registry_needs_the_main_canvas_and_takes_its_size()
    {
        Assert.Equal(UiSystem.DefaultLogicalSize.X, Manager.width);
        Assert.Equal(UiSystem.DefaultLogicalSize.Y, Manager.height);

        using var bare = new DouDiZhu.Engine.Headless.HeadlessHost();
        // This host has no main canvas, so the constructor must refuse it at once.
        Assert.Throws<InvalidOperationException>(() => new UIManager(bare.Host));
    }
}
