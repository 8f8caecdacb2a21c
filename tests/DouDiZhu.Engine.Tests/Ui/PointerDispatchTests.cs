/*
 * Checks which object lies under a pointer position and which events follow from moves, presses
 * and releases. The constructor lays out five overlapping cards whose handlers all append to one
 * log, so a test can compare the exact order of events across cards. Tests either ask Raycast
 * directly or send input through Hover, Press and Release, which each run a frame after the input.
 * Pointer positions are Y down while anchored positions are Y up, so raising a card lowers its
 * pointer y.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class PointerDispatchTests : IDisposable
{
    // Five 120 x 160 cards 50 apart, centred on the canvas: card n covers x 650 + 50n .. 770 + 50n and y 460..620
    // (Y down); a later card lies on top, so card 3 alone is topmost at x 830, card 4 at 880, card 5 at 950.
    private static readonly Vector2 OnCard3 = new(830, 540);
    private static readonly Vector2 OnCard4 = new(880, 540);
    private static readonly Vector2 OnCard5 = new(950, 540);
    /// <summary>
    /// The cards end at y 620, so this point is well below them.
    /// </summary>
    private static readonly Vector2 OffTheRow = new(950, 900);

    private readonly UiFixture ui = new();
    private readonly List<string> log = [];
    private readonly RectTransform row;

    public PointerDispatchTests()
    {
        row = ui.Child("Row", Vector2.Zero, new Vector2(1000, 200));
        for (var n = 1; n <= 5; n++)
        {
            // Card n is centred at x 960 - 250 + 50n, so card 3 sits at 860 and covers 800..920.
            // Creation order is sibling order, which puts later cards on top.
            var card = UiFixture.Child(row, n.ToString(), new Vector2(-250 + (50 * n), 0), new Vector2(120, 160));
            UiFixture.AddImage(card, "card.png");
            var name = card.GameObject.Name;
            var listener = PointerListener.Get(card.GameObject);
            listener.OnDown = _ => log.Add($"down({name})");
            listener.OnUp = _ => log.Add($"up({name})");
            listener.OnClick = _ => log.Add($"click({name})");
            listener.OnEnter = _ => log.Add($"enter({name})");
            listener.OnExit = _ => log.Add($"exit({name})");
        }
        ui.Frame();
    }

    [Fact]
    public void A_held_slide_across_overlapping_cards_enters_and_exits_each_and_releases_to_the_card_pressed()
    {
        Hover(OnCard3);
        // The hover has already logged enter(3); clearing it leaves only the events of the slide
        // itself.
        log.Clear();

        Press(OnCard3);
        Hover(OnCard4);
        Hover(OnCard5);
        Hover(OffTheRow);
        Release(OffTheRow);

        // Enter and exit go on following the pointer while it is held, but the release belongs to
        // card 3, where the press began. It ends off that card, so no click follows.
        Assert.Equal(["down(3)", "exit(3)", "enter(4)", "exit(4)", "enter(5)", "exit(5)", "up(3)"], log);
    }

    [Fact]
    public void A_press_and_release_over_the_same_card_clicks_it_even_within_one_frame()
    {
        Hover(OnCard4);
        log.Clear();

        ui.Headless.Click(OnCard4);

        // The click comes after the release, so a click handler can count on the up handler having
        // run.
        Assert.Equal(["down(4)", "up(4)", "click(4)"], log);
    }

    [Fact]
    public void Releasing_over_another_card_gives_no_click()
    {
        Press(OnCard3);
        Hover(OnCard5);
        Release(OnCard5);

        Assert.Contains("up(3)", log);
        // Matching on the prefix rules out a click on card 5, where the pointer was released, as
        // well as on card 3.
        Assert.DoesNotContain(log, e => e.StartsWith("click", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(830f, 540f, "3")] // cards 2 and 3 overlap here; 3 is drawn later
    [InlineData(710f, 540f, "1")]
    [InlineData(1010f, 610f, "5")]
    [InlineData(600f, 540f, null)]
    [InlineData(830f, 450f, null)] // above the row
    public void The_topmost_card_under_the_pointer_is_hit(float x, float y, string? expected)
    {
        // A miss gives a null object and so a null name, which the null cases expect. The point
        // (1010, 610) is just inside card 5, whose lower right corner is (1020, 620).
        Assert.Equal(expected, ui.Headless.Host.Ui.Raycast(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void A_raised_card_moves_its_hit_area_with_it()
    {
        var card3 = row.Find("3")!;
        // Pointer y 440 is 20 above the cards' top edge at 460, so nothing is there yet.
        Assert.Null(ui.Headless.Host.Ui.Raycast(new Vector2(830, 440))?.Name);

        // Up by 40 moves the card's hit area to y 420..580. No frame runs before the next raycast,
        // so the hit test must read the current transform.
        card3.AnchoredPosition += new Vector2(0, 40);

        Assert.Equal("3", ui.Headless.Host.Ui.Raycast(new Vector2(830, 440))?.Name);
        // Card 3 now ends at 580, which uncovers card 2 (x 750..870, down to y 620) at this point.
        Assert.Equal("2", ui.Headless.Host.Ui.Raycast(new Vector2(830, 600))?.Name);
    }

    [Fact]
    public void Hit_testing_follows_rotation_and_scale()
    {
        var card5 = row.Find("5")!;
        card5.LocalRotation = 90f; // now x 880..1040 and y 480..600 about its centre (960, 540)
        Assert.Equal("5", ui.Headless.Host.Ui.Raycast(new Vector2(1030, 540))?.Name);
        // The turned card starts at x 880 and y 480, so this point misses it and falls on card 4,
        // which covers x 850..970.
        Assert.Equal("4", ui.Headless.Host.Ui.Raycast(new Vector2(870, 470))?.Name);

        card5.LocalScale = new Vector3(0.5f, 0.5f, 1f); // x 920..1000
        Assert.Null(ui.Headless.Host.Ui.Raycast(new Vector2(1030, 540))?.Name);
    }

    [Fact]
    public void Moving_a_card_last_among_its_siblings_puts_it_on_top_for_hits()
    {
        // Card 2 covers x 750..870 and lay under card 3 at x 830; only the change in sibling order
        // brings it to the top.
        row.Find("2")!.SetAsLastSibling();

        Assert.Equal("2", ui.Headless.Host.Ui.Raycast(new Vector2(830, 540))?.Name);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through_and_a_hidden_card_takes_no_hits()
    {
        row.Find("3")!.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal("2", ui.Headless.Host.Ui.Raycast(OnCard3)?.Name);

        row.Find("2")!.GameObject.SetActive(false);
        // At x 760 only cards 1 and 2 overlap, since card 3 starts at 800, so hiding card 2 must
        // reveal card 1.
        Assert.Equal("1", ui.Headless.Host.Ui.Raycast(new Vector2(760, 540))?.Name);
    }

    [Fact]
    public void A_pop_up_canvas_of_higher_sort_order_is_hit_before_the_main_canvas()
    {
        var popUp = Canvas.Create(ui.Headless.Host, "CanvasPopUp", sortOrder: 1);
        // The image fills the canvas and has no sprite, yet it must still take the hit.
        UiFixture.AddImage(UiFixture.Child(popUp.RectTransform, "Dim", Vector2.Zero, new Vector2(1920, 1080)));

        Assert.Equal("Dim", ui.Headless.Host.Ui.Raycast(OnCard3)?.Name);
    }

    [Fact]
    public void Setting_a_handler_again_replaces_it_while_added_listeners_all_hear_the_event()
    {
        // Get must return the listener the constructor already set up: the expected log keeps its
        // down(4) and up(4) but has no click(4), because OnClick on that same listener was
        // replaced.
        var listener = PointerListener.Get(row.Find("4")!.GameObject);
        listener.OnClick = _ => log.Add("first");
        listener.OnClick = _ => log.Add("second");
        listener.Clicked += _ => log.Add("listener a");
        listener.Clicked += _ => log.Add("listener b");
        Hover(OnCard4);
        log.Clear();

        ui.Headless.Click(OnCard4);

        // The single handler runs first, then the added listeners in the order they were added.
        Assert.Equal(["down(4)", "up(4)", "second", "listener a", "listener b"], log);
    }

    [Fact]
    public void A_disabled_button_ignores_the_click_but_the_pointer_listener_on_it_still_hears_it()
    {
        var obj = row.Find("4")!.GameObject;
        var button = obj.AddComponent<Button>();
        var buttonClicks = 0;
        button.OnClick.AddListener(() => buttonClicks++);

        ui.Headless.Click(OnCard4);
        Assert.Equal(1, buttonClicks);

        button.Enabled = false;
        log.Clear();
        ui.Headless.Click(OnCard4);
        Assert.Equal(1, buttonClicks);
        Assert.Contains("click(4)", log);

        button.Enabled = true;
        // The group sits on the parent row, so the button must refuse the click through its
        // ancestor although it is enabled again itself.
        obj.Parent!.AddComponent<CanvasGroup>().Interactable = false;
        ui.Headless.Click(OnCard4);
        Assert.Equal(1, buttonClicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_begins_moves_and_ends_on_the_object_pressed()
    {
        var drags = new List<string>();
        var drag = DragListener.Get(row.Find("5")!.GameObject);
        drag.OnBeginDrag = _ => drags.Add("begin");
        drag.OnDrag = e => drags.Add($"drag {e.Position.X - e.PressPosition.X}");
        drag.OnEndDrag = _ => drags.Add("end");

        Press(OnCard5);
        // A move of 5 stays under the threshold and must give no event; the move to 30 then gives
        // both the begin and the first drag, measured from the press position.
        Hover(OnCard5 + new Vector2(5, 0));
        Hover(OnCard5 + new Vector2(30, 0));
        Release(OnCard5 + new Vector2(30, 0));

        Assert.Equal(["begin", "drag 30", "end"], drags);
        // The release at x 980 is still over card 5, which reaches to 1020, so the drag does not
        // cost it the click.
        Assert.Contains("click(5)", log);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_frame_or_later_events()
    {
        var listener = PointerListener.Get(row.Find("4")!.GameObject);
        listener.OnClick = _ => throw new InvalidOperationException("boom");

        ui.Headless.Click(OnCard4);
        ui.Headless.Click(OnCard4);

        // The up event comes before the throwing click handler, so it is the second up(4) that
        // proves input is still delivered after the exception.
        Assert.Equal(2, log.Count(e => e == "up(4)"));
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Stepping after each input lets the frame handle this position before the next one arrives,
    /// so a slide gives events for each stop along the way.
    /// </summary>
    private void Hover(Vector2 at)
    {
        ui.Headless.PointerMove(at);
        ui.Headless.Step();
    }

    /// <summary>
    /// The pointer stays down after this until Release, so Hover calls in between act as a held
    /// slide.
    /// </summary>
    private void Press(Vector2 at)
    {
        ui.Headless.PointerDown(at);
        ui.Headless.Step();
    }

    private void Release(Vector2 at)
    {
        ui.Headless.PointerUp(at);
        ui.Headless.Step();
    }
}
