/*
 * Checks how ObjectPool builds, hands out, takes back and destroys clones of one registered
 * template. Each test gets a fresh pool, and the template's factory counts its runs, so a test can
 * tell a reused clone from a new one. A returned clone waits inactive under the recycle object
 * until it is taken again, or is destroyed when the cache limit is reached. Clear then decides
 * between waiting clones by the mark given when they were preloaded or taken.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tests.Assets;

public class ObjectPoolTests
{
    private const string CardPath = "Assets/Editor/Res/MyRes/UI/PokerBack.prefab";

    /// <summary>
    /// Stands for a component with state left over from its last use: OnSpawn counts the call and
    /// clears the flag, so a test can see whether the pool reset it.
    /// </summary>
    private sealed class Piece : Component, IReusable
    {
        public int Spawns { get; private set; }

        public bool Raised { get; set; }

        public void OnSpawn()
        {
            Spawns++;
            Raised = false;
        }

        public void OnUnSpawn()
        {
        }
    }

    private readonly ObjectPool pool;
    private readonly SceneObject recycle = new("RecyclePoolTrs");
    private int built;

    public ObjectPoolTests()
    {
        var store = new AssetStore(Path.GetTempPath());
        store.RegisterTemplate(CardPath, () =>
        {
            built++;
            var card = new SceneObject("PokerBack");
            card.AddComponent<Piece>();
            return card;
        });
        pool = new ObjectPool(store);
        pool.Init(recycle, new SceneObject("SceneTrs"));
    }

    [Fact]
    public void A_clone_given_back_and_taken_again_is_the_same_object_reset_by_OnSpawn()
    {
        var first = pool.Take(CardPath)!;
        var piece = first.GetComponent<Piece>()!;
        piece.Raised = true;
        // A newly built clone is handed out without OnSpawn; the hook runs only when a returned
        // clone is taken again, which is why the count reaches 1 below.
        Assert.Equal(0, piece.Spawns);

        pool.GiveBack(first);
        Assert.False(first.ActiveSelf);
        // Giving back hides the clone and moves it under the recycle object, and the next take
        // undoes both.
        Assert.Same(recycle, first.Parent);
        var again = pool.Take(CardPath)!;

        Assert.Same(first, again);
        Assert.Equal(1, piece.Spawns);
        Assert.False(piece.Raised);
        Assert.True(again.ActiveSelf);
        Assert.Null(again.Parent);
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_give_back_with_cache_limit_zero_destroys_the_clone()
    {
        var clone = pool.Take(CardPath)!;

        pool.GiveBack(clone, cacheLimit: 0, destroy: true);

        Assert.True(clone.IsDestroyed);
        // The pool also forgets the destroyed clone, so the next take has to build a second one.
        Assert.False(pool.IsFromPool(clone));
        Assert.NotSame(clone, pool.Take(CardPath));
        Assert.Equal(2, built);
    }

    [Fact]
    public void A_full_cache_destroys_what_comes_back_beyond_its_limit()
    {
        var a = pool.Take(CardPath)!;
        var b = pool.Take(CardPath)!;

        // With a limit of 1 the first clone fills the only waiting place, so the second is
        // destroyed on return.
        pool.GiveBack(a, cacheLimit: 1);
        pool.GiveBack(b, cacheLimit: 1);

        Assert.False(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.Equal(1, pool.WaitingCount(CardPath));
    }

    [Fact]
    public void Preloaded_clones_are_handed_out_without_building_again()
    {
        pool.Preload(CardPath, 3);
        Assert.Equal(3, built);
        Assert.Equal(3, pool.WaitingCount(CardPath));

        var clones = new[] { pool.Take(CardPath)!, pool.Take(CardPath)!, pool.Take(CardPath)! };

        Assert.Equal(3, built);
        Assert.All(clones, c => Assert.True(c.ActiveSelf));
        // Distinct guards against the same waiting clone being handed out twice.
        Assert.Equal(3, clones.Distinct().Count());
    }

    [Fact]
    public void Prebuilding_tops_up_to_the_asked_count_with_the_clones_in_use_counted_and_survives_a_clear()
    {
        var inUse = pool.Take(CardPath)!;
        var lost = pool.Take(CardPath)!;
        // Destroyed without going through the pool, so it must not count towards the target of 3
        // asked for below.
        lost.Destroy();
        pool.PrebuildWhenIdle(CardPath, 3);
        pool.PrebuildWhenIdle("Assets/nothing", 1);

        var steps = 0;
        // PrebuildOne does one unit of work per call and returns false once nothing is queued; a
        // request it gives up on still counts as a step.
        while (pool.PrebuildOne())
        {
            steps++;
        }
        pool.Clear();

        // One in use, the destroyed one not counted: two made ahead, and one step gave up on the missing template.
        Assert.Equal(3, steps);
        // Two builds come from the takes at the start and two from the prebuilding.
        Assert.Equal(4, built);
        Assert.Equal(2, pool.WaitingCount(CardPath));
        // The clone in use goes with its scene at a clear; those made ahead stay.
        Assert.Equal(2, pool.MadeCount(CardPath));
        // This take uses a clone made ahead, so the build count stays at 4 even after the clear.
        Assert.NotSame(inUse, pool.Take(CardPath));
        Assert.Equal(4, built);
    }

    [Fact]
    public void Clear_destroys_the_waiting_clones_marked_for_it_and_keeps_the_others()
    {
        pool.Preload(CardPath, 1, clearOnPoolClear: false);
        // This take receives the preloaded clone, now with the clear mark, while the next one
        // finds nothing waiting and builds.
        var marked = pool.Take(CardPath, clearOnPoolClear: true)!;
        var extra = pool.Take(CardPath, clearOnPoolClear: true)!;
        pool.GiveBack(marked);
        pool.GiveBack(extra);
        var kept = pool.Take(CardPath)!;
        pool.GiveBack(kept);

        pool.Clear();

        // The clone in kept is either marked or extra, depending on which the pool hands out
        // first, so the check asks only that exactly one of the two was destroyed.
        Assert.Single(new[] { marked, extra }, c => c.IsDestroyed);
        Assert.Equal(1, pool.WaitingCount(CardPath));
    }

    [Fact]
    public void Objects_the_pool_did_not_make_are_destroyed_and_unknown_templates_give_nothing()
    {
        var stranger = new SceneObject("stranger");

        pool.GiveBack(stranger);

        Assert.True(stranger.IsDestroyed);
        Assert.Null(pool.Take("Assets/Editor/Res/MyRes/UI/Missing.prefab"));
    }
}
