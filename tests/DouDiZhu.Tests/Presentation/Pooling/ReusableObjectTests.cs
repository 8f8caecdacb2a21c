/*
 * Checks that a pooled card is reused and comes back with a fresh look. The template counts its
 * runs in built, which tells a reused card from a newly built one, and HandCard counts its OnSpawn
 * calls. Cards are taken through the screen's SetCloneObjectParent and returned through the host's
 * pool, which has to be given its two root objects first.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Tests.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Pooling;

public sealed class ReusableObjectTests : IDisposable
{
    private const string CardPath = "Assets/Editor/Res/MyRes/UI/Poker";

    private readonly ScreenWorld world = new();
    private readonly TestScreen table;
    private readonly SceneObject hand;
    private int built;

    public ReusableObjectTests()
    {
        world.Host.Pool.Init(new SceneObject("RecyclePoolTrs"), new SceneObject("SceneTrs"));
        world.Host.Assets.RegisterTemplate(CardPath, () =>
        {
            built++;
            var card = RectTransform.Create("Poker");
            card.GameObject.AddComponent<Image>();
            card.GameObject.AddComponent<HandCard>();
            return card.GameObject;
        });
        // ScreenWorld registers only a UIGame template; the numbered table screens are built from
        // it.
        table = (TestScreen)world.Manager.GetUI("UIGame 1");
        hand = table.FindChild("BG")!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_card_given_back_and_taken_again_comes_back_fresh_whatever_it_went_back_as()
    {
        var first = table.SetCloneObjectParent(hand, CardPath)!;
        var card = first.GetComponent<HandCard>()!;
        Assert.Same(hand, first.Parent);
        // OnSpawn does not run for a newly built card, only when the pool hands one out again, so
        // the template itself must produce a usable card.
        Assert.Equal(0, card.Spawns);
        var rect = first.GetComponent<RectTransform>()!;
        // From here the card is spoiled in each respect that OnSpawn resets, so a reset left out
        // would fail below.
        rect.AnchoredPosition = new Vector2(300, 40);
        rect.SizeDelta = new Vector2(10, 20);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.LocalScale = new Vector3(2f);
        first.GetComponent<Image>()!.Gray = true;
        card.IsSelected = true;

        world.Host.Pool.GiveBack(first);
        // Takes the card under another parent than before, to show that the new parent is applied
        // on reuse.
        var again = table.SetCloneObjectParent(table.GameObject, CardPath)!;

        Assert.Same(first, again);
        Assert.Equal(1, built);
        Assert.Equal(1, card.Spawns);
        Assert.Same(table.GameObject, again.Parent);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), rect.SizeDelta);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMax);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.False(again.GetComponent<Image>()!.Gray);
        Assert.False(card.IsSelected);
    }

    [Fact]
    public void A_card_given_back_with_no_room_in_the_cache_is_destroyed_and_the_next_take_builds_anew()
    {
        var first = table.SetCloneObjectParent(hand, CardPath)!;

        // A cache limit of 0 leaves no room for the card, so it is destroyed and the next take has
        // to run the template a second time.
        world.Host.Pool.GiveBack(first, cacheLimit: 0, destroy: true);
        var next = table.SetCloneObjectParent(hand, CardPath)!;

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, next);
        Assert.Equal(2, built);
        Assert.Equal(0, next.GetComponent<HandCard>()!.Spawns);
    }

    /// <summary>A hand card as the table lays it out, resetting its look when the pool hands it out again.</summary>
    private sealed class HandCard : ReusableObject
    {
        public int Spawns { get; private set; }

        public bool IsSelected { get; set; }

        /// <summary>
        /// Since OnUnSpawn does nothing, a card waits in the pool as it was left and this method
        /// alone restores it. Any state added to the card must be reset here too, or it would leak
        /// into the next use.
        /// </summary>
        public override void OnSpawn()
        {
            Spawns++;
            var rect = GameObject.GetComponent<RectTransform>()!;
            SetRectPosition(GameObject, Vector2.Zero);
            rect.SizeDelta = new Vector2(100, 100);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.LocalScale = Vector3.One;
            // Clears the Gray flag among the image's settings, as the first test expects.
            SetImageDefault(GameObject);
            IsSelected = false;
        }

        public override void OnUnSpawn()
        {
        }
    }
}
