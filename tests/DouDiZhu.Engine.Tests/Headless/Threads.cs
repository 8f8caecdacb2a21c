namespace DouDiZhu.Engine.Tests.Headless;

public static class Threads
{
    /// <summary>Runs <paramref name="action"/> on a new thread and waits for it to end.</summary>
    public static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
