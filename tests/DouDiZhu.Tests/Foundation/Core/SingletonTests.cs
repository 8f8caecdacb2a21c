/*
 * Checks that Singleton makes its instance on first read, once for each GameContext, and finds it
 * again when that context is re-entered.
 */
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Tests.Foundation.Core;

public sealed class SingletonTests
{
    [Fact]
    public void Instance_is_made_once_per_context_on_first_read()
    {
        var context = new GameContext().Enter();
        var first = Counter.Instance;

        Assert.Same(first, Counter.Instance);
        // Made is static and counts across contexts, so it is read before the second context makes
        // another Counter.
        Assert.Equal(1, Counter.Made);

        new GameContext().Enter();
        Assert.NotSame(first, Counter.Instance);
        context.Enter();
        Assert.Same(first, Counter.Instance);
    }

    private sealed class Counter : Singleton<Counter>
    {
        public Counter() => Made++;

        public static int Made { get; private set; }
    }
}
