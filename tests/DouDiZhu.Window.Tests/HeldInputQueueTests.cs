using DouDiZhu.Engine.Raylib;

namespace DouDiZhu.Window.Tests;

public sealed class HeldInputQueueTests
{
    [Fact]
    public void Typed_characters_held_while_idling_reach_the_next_frame_in_order_and_holding_again_takes_only_new_ones()
    {
        var typed = new Queue<int>(['1', '3']);
        var queue = new HeldInputQueue(() => typed.TryDequeue(out var c) ? c : 0);

        Assert.True(queue.Hold());
        typed.Enqueue('8');
        // The idle loop asks again before a frame runs; reading back its own held codes here never ended.
        Assert.True(queue.Hold());
        typed.Enqueue('0');

        var read = new List<int>();
        for (var c = queue.Next(); c != 0; c = queue.Next())
        {
            read.Add(c);
        }
        Assert.Equal(['1', '3', '8', '0'], read);
        Assert.False(queue.Hold());
    }
}
