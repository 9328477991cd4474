using Roadhaul.Engine.Testing;

namespace Roadhaul.Game.Tests.Platform;

/// <summary>Steps frames while real time passes, for work that finishes on a worker thread.</summary>
internal static class RealTimePump
{
    public static bool Until(TestHost host, Func<bool> condition, int timeoutMilliseconds = 10_000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMilliseconds) return false;
            host.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }
}
