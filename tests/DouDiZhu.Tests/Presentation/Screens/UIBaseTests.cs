/*
 * Exercises the helpers that screens inherit from UIBase: card drawing, time and number texts,
 * click listeners, tweens, gray buttons and child lookup. Each test gets its own ScreenWorld with
 * the UISetting screen already open, hangs small objects under that screen and calls a helper on
 * it. Time moves only through Headless.Advance, so the state in the middle of a tween can be
 * checked exactly. CardWidget builds the set of images that the card drawing fills.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Screens;

public sealed class UIBaseTests : IDisposable
{
    private const string F = CardSpriteNames.Folder;

    private readonly ScreenWorld world = new();
    private readonly TestScreen screen;

    public UIBaseTests()
    {
        // The card pictures are registered first, because the card tests draw them and also ask
        // the asset store for their sizes.
        CardArt.Register(world.Host.Assets);
        // GetUI makes and shows a screen that was not opened before, so the tests start with a
        // visible one.
        screen = (TestScreen)world.Manager.GetUI("UISetting");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Below 52 an id is rank times four plus suit: 51 / 4 = 12 gives the rank picture 12b and 51 %
    /// 4 = 3 gives the suit picture z_3. Ids 52 and 53 are the jokers. From 54 on the wild cards
    /// follow with one id per rank, so 66 - 54 = 12 gives 12y, and they share the suit picture z.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0r.png", "z_0.png")]
    [InlineData(1, false, "0b.png", "z_1.png")]
    [InlineData(51, false, "12b.png", "z_3.png")] // the black 2
    [InlineData(52, true, "13n.png", "13r.png")]
    [InlineData(53, true, "14n.png", "14r.png")]
    [InlineData(54, false, "0y.png", "z.png")] // wild 3
    [InlineData(66, false, "12y.png", "z.png")] // wild 2
    public void A_card_widget_draws_the_pictures_of_its_id(int id, bool isJoker, string first, string second)
    {
        var card = new CardWidget(screen);

        card.Draw(id);

        Assert.Equal(F + "z_PaiDi.png", card.Background.SpritePath);
        Assert.Equal(isJoker, card.Wang.ActiveSelf);
        Assert.Equal(!isJoker, card.Num.ActiveSelf);
        // A joker uses only the two images of its own group; other cards use the number group,
        // where the suit is drawn twice.
        var shown = isJoker ? new[] { card.WangNum, card.WangColor } : [card.PokerNum, card.PokerColor01];
        Assert.Equal([F + first, F + second], shown.Select(i => i.SpritePath));
        if (!isJoker)
        {
            Assert.Equal(F + second, card.PokerColor02.SpritePath);
        }
        // The rank image must take the size of its picture, as rank pictures need not be equally
        // large.
        var rank = isJoker ? card.WangNum : card.PokerNum;
        var size = world.Host.Assets.GetSize(rank.SpritePath!)!.Value;
        Assert.Equal(new Vector2(size.Width, size.Height), rank.RectTransform.SizeDelta);
    }

    [Fact]
    public void Redrawing_a_card_gives_the_old_face_pictures_back_to_the_cache()
    {
        var assets = world.Host.Assets;
        var card = new CardWidget(screen);

        card.Draw(0);
        card.Draw(52);
        // The repeated draw of the same id must leave the reference count at one; a count that
        // grew with each draw would keep the picture cached for good.
        card.Draw(52);

        Assert.False(assets.IsCached(F + "0r.png"));
        Assert.False(assets.IsCached(F + "z_0.png"));
        Assert.Equal(1, assets.ReferenceCount(F + "13n.png"));
        // Changing from a number card to a joker also empties the hidden number group, otherwise
        // it would still hold references to its pictures.
        Assert.Null(card.PokerNum.SpritePath);
    }

    /// <summary>
    /// Minutes are not carried into hours: 3600 seconds become 60:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(65, "01:05")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "60:00")]
    public void SecondToTime_writes_minutes_and_seconds_with_two_digits_each(int second, string expected) =>
        Assert.Equal(expected, UIBase.SecondToTime(second));

    /// <summary>
    /// Smaller units are dropped, not rounded: 1 day 5 hours shows 1 with "Day". When only seconds
    /// are left, the minute unit shows 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 0, 1, "Day")]
    [InlineData(0, 3, 20, 0, 3, "Hours")]
    [InlineData(0, 0, 7, 0, 7, "Minute")]
    [InlineData(0, 0, 0, 40, 0, "Minute")] // below a minute
    public void A_prop_time_shows_only_its_largest_non_zero_unit(int days, int hours, int minutes, int seconds, int expected, string unit)
    {
        var root = RectTransform.Create("Time", screen.GameObject.GetComponent<RectTransform>());
        var label = RectTransform.Create("Num", root).GameObject.AddComponent<Text>();
        // ShowPropTime switches the unit captions by these child names under the root, so all
        // three must exist before the call.
        foreach (var name in new[] { "Day", "Hours", "Minute" })
        {
            RectTransform.Create(name, root);
        }

        screen.ShowPropTime(label, root, new TimeSpan(days, hours, minutes, seconds));

        Assert.Equal(expected.ToString(), label.Value);
        Assert.Equal([unit], new[] { "Day", "Hours", "Minute" }.Where(n => root.Find(n)!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Two-digit texts and the empty text fall back to 零 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1", "一")]
    [InlineData("5", "五")]
    [InlineData("9", "九")]
    [InlineData("0", "零")]
    [InlineData("10", "零")]
    [InlineData("12", "零")]
    [InlineData("", "零")]
    public void NumToChinese_knows_the_single_digits_one_to_nine_only(string text, string expected) =>
        Assert.Equal(expected, UIBase.NumToChinese(text));

    [Fact]
    public void Setting_a_click_listener_twice_leaves_only_the_second()
    {
        var button = RectTransform.Create("Button", screen.GameObject.GetComponent<RectTransform>());
        button.GameObject.AddComponent<Image>();
        var heard = new List<string>();

        screen.AddListenerOnClick(button.GameObject, _ => heard.Add("first"));
        screen.AddListenerOnClick(button.GameObject, go => heard.Add("second " + go.Name));
        // The new button lies in the middle of its parent, so a click at half the logical size
        // hits it.
        world.Headless.Click(UiSystem.DefaultLogicalSize / 2);

        Assert.Equal(["second Button"], heard);
    }

    [Fact]
    public void InitLocalTransform_stops_running_tweens_and_puts_the_object_at_one_one()
    {
        var rect = RectTransform.Create("Piece", screen.GameObject.GetComponent<RectTransform>());
        // This tween would still be running after the half second below, so a scale of exactly one
        // shows that it was stopped and not merely overwritten once.
        world.Host.Tweens.To(rect, () => rect.LocalScale, s => rect.LocalScale = s, new Vector3(3f), 1f);
        rect.LocalEulerAngles = new Vector3(0, 0, 30);

        screen.InitLocalTransform(rect.GameObject);
        world.Headless.Advance(0.5f);

        Assert.Equal(new Vector3(1f, 1f, 0f), rect.LocalPosition);
        Assert.Equal(Vector3.Zero, rect.LocalEulerAngles);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void A_pop_up_slides_its_background_in_from_above()
    {
        var bg = screen.GameObject.Find("BG")!.GetComponent<RectTransform>()!;
        // The x offset of 40 is there to show that the slide changes y only.
        bg.AnchoredPosition = new Vector2(40f, 0f);

        screen.TweenOpenUI();
        Assert.Equal(new Vector2(40f, 900f), bg.AnchoredPosition);
        world.Headless.Advance(0.2f);
        Assert.True(bg.AnchoredPosition.Y < 900f);
        // By 0.45 seconds in all the slide has ended and the background is back at the place it
        // had before the call.
        world.Headless.Advance(0.25f);

        Assert.Equal(new Vector2(40f, 0f), bg.AnchoredPosition);
    }

    [Fact]
    public void A_closing_pop_up_stops_its_slide_where_it_is()
    {
        var bg = screen.GameObject.Find("BG")!.GetComponent<RectTransform>()!;
        screen.TweenOpenUI();
        world.Headless.Advance(0.2f);

        screen.CloseKillTween();
        var stopped = bg.AnchoredPosition;
        world.Headless.Advance(0.5f);

        Assert.Equal(stopped, bg.AnchoredPosition);
        // A y other than zero proves that the tween was cut off halfway and not jumped to its end.
        Assert.NotEqual(0f, stopped.Y);
    }

    [Fact]
    public void A_press_shrinks_the_button_and_the_release_restores_it_before_calling_back()
    {
        var button = RectTransform.Create("Button", screen.GameObject.GetComponent<RectTransform>());
        var calls = 0;

        screen.ButtonClickAnimationDown(button.GameObject);
        world.Headless.Advance(0.12f);
        // The scale tween works on x and y and leaves z at zero, here and after the release.
        Assert.Equal(new Vector3(0.95f, 0.95f, 0f), button.LocalScale);
        screen.ButtonClickAimation(button.GameObject, () => calls++);
        // The callback waits for the release animation, so nothing has been called right after the
        // request.
        Assert.Equal(0, calls);
        world.Headless.Advance(0.12f);

        Assert.Equal(new Vector3(1f, 1f, 0f), button.LocalScale);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_gray_look_disables_the_button_beside_it_and_the_default_look_enables_it_again()
    {
        var go = RectTransform.Create("Btn", screen.GameObject.GetComponent<RectTransform>()).GameObject;
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();

        screen.SetImageGray(go);
        Assert.True(image.Gray);
        Assert.False(button.Enabled);
        screen.SetImageDefault(go);
        Assert.False(image.Gray);
        Assert.True(button.Enabled);
        // Unlike SetImageGray, this call grays the image but leaves the button enabled, so the
        // button can still be used.
        screen.SetImageMaterial(go);

        Assert.True(image.Gray);
        Assert.True(button.Enabled);
    }

    [Fact]
    public void Looking_up_a_missing_child_gives_null_but_asking_for_its_component_is_a_layout_fault()
    {
        Assert.Null(screen.FindChild("BG/Nothing"));
        Assert.Same(screen.GameObject.Find("BG"), screen.FindChild(screen.GameObject, "BG"));

        Assert.Throws<InvalidOperationException>(() => screen.FindAndGetComponent<Image>("BG/Nothing"));
        // BG exists here but carries no Image, and that fails in the same way as a missing path.
        Assert.Throws<InvalidOperationException>(() => screen.FindAndGetComponent<Image>("BG"));
        // The cast selects the SceneObject overload; a null object must be passed over without an
        // exception.
        screen.SetActive((SceneObject?)null, true);
    }

    /// <summary>A card widget as the card pieces lay it out: background, joker group and number group.</summary>
    private sealed class CardWidget
    {
        private readonly TestScreen owner;

        /// <summary>
        /// Builds the hierarchy under the owner's screen. Both groups have a child called "Num", so
        /// the images are kept in properties and not looked up by name.
        /// </summary>
        public CardWidget(TestScreen owner)
        {
            this.owner = owner;
            var root = RectTransform.Create("Card", owner.GameObject.GetComponent<RectTransform>());
            Background = ImageUnder(root, "BG");
            var wang = RectTransform.Create("Wang", root);
            Wang = wang.GameObject;
            WangNum = ImageUnder(wang, "Num");
            WangColor = ImageUnder(wang, "Color");
            var num = RectTransform.Create("Num", root);
            Num = num.GameObject;
            PokerNum = ImageUnder(num, "Num");
            PokerColor01 = ImageUnder(num, "Color01");
            PokerColor02 = ImageUnder(num, "Color02");
        }

        public Image Background { get; }

        public SceneObject Wang { get; }

        public Image WangNum { get; }

        public Image WangColor { get; }

        public SceneObject Num { get; }

        public Image PokerNum { get; }

        public Image PokerColor01 { get; }

        public Image PokerColor02 { get; }

        /// <summary>
        /// The argument order matters: background, the two group objects, the joker images, then
        /// the number images. Several neighbours share the type Image, so the compiler would not
        /// notice a swap.
        /// </summary>
        public void Draw(int id) =>
            owner.SetPokerPackage(id, Background, Wang, Num, WangNum, WangColor, PokerNum, PokerColor01, PokerColor02);

        private static Image ImageUnder(RectTransform parent, string name) =>
            RectTransform.Create(name, parent).GameObject.AddComponent<Image>();
    }
}
