namespace MergeLegion.Game.Tests;

internal static class Threads
{
    /// <summary>Runs <paramref name="action"/> on a thread of its own (as a kit's callback or a second game would) and waits for it.</summary>
    public static void OnAnotherThread(Action action)
    {
        Exception? failed = null;
        var thread = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failed = e; }
        });
        thread.Start();
        thread.Join();
        if (failed != null) throw new InvalidOperationException("the other thread failed", failed);
    }
}
