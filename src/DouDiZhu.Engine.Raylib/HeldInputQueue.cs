namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// One of raylib's input queues (key presses or typed characters, 0 when empty) with the codes taken from it while
/// the window idled held back for the next frame, which reads them first.
/// </summary>
public sealed class HeldInputQueue(Func<int> poll)
{
    private readonly Queue<int> held = new();

    /// <summary>Takes whatever the queue has now and keeps it; whether anything is held.</summary>
    public bool Hold()
    {
        // Poll the source itself: reading through Next would take back the held codes and hold them again forever.
        for (var code = poll(); code != 0; code = poll())
        {
            held.Enqueue(code);
        }
        return held.Count > 0;
    }

    /// <summary>The next code, held ones first; 0 when there is none.</summary>
    public int Next() => held.TryDequeue(out var code) ? code : poll();
}
