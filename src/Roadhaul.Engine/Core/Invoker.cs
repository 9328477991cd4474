using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>
/// Calls methods by name after a delay, once or repeating, in scaled time. Pending calls are
/// kept in due order, so a frame in which nothing is due costs one comparison.
/// </summary>
internal sealed class Invoker
{
    private sealed class Pending
    {
        public required Behaviour Target;
        public required string Method;
        public required Action Call;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly World world;
    private readonly List<Pending> pending = new();
    private readonly List<Pending> due = new();

    public Invoker(World world) => this.world = world;

    public int Count => pending.Count;

    public void Schedule(Behaviour target, string method, float delay, float rate)
    {
        var info = target.TypeInfo.ParameterlessMethod(method);
        if (info is null)
        {
            Log.Error($"Invoke: {target.GetType().Name} has no method named '{method}' without parameters.");
            return;
        }
        var call = CreateCall(info, target);
        Insert(new Pending { Target = target, Method = method, Call = call, Due = world.Run.Time.timeAsDouble + Math.Max(0f, delay), Rate = rate });
    }

    private static Action CreateCall(MethodInfo info, Behaviour target)
    {
        if (info.ReturnType == typeof(void)) return (Action)info.CreateDelegate(typeof(Action), target);
        return () => info.Invoke(target, null);
    }

    private void Insert(Pending p)
    {
        int lo = 0, hi = pending.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (pending[mid].Due <= p.Due) lo = mid + 1; else hi = mid;
        }
        pending.Insert(lo, p);
    }

    public void Cancel(Behaviour target, string? method)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.Target == target && (method is null || p.Method == method))
            {
                p.Cancelled = true;
                pending.RemoveAt(i);
            }
        }
        foreach (var p in due)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string? method)
    {
        foreach (var p in pending)
            if (p.Target == target && (method is null || p.Method == method)) return true;
        foreach (var p in due)
            if (!p.Cancelled && p.Rate > 0 && p.Target == target && (method is null || p.Method == method)) return true;
        return false;
    }

    /// <summary>Runs every call due at or before <paramref name="now"/> (scaled seconds).</summary>
    public void Run(double now)
    {
        if (pending.Count == 0 || pending[0].Due > now) return;
        int n = 0;
        while (n < pending.Count && pending[n].Due <= now) n++;
        for (int i = 0; i < n; i++) due.Add(pending[i]);
        pending.RemoveRange(0, n);
        for (int i = 0; i < due.Count; i++)
        {
            var p = due[i];
            if (p.Cancelled || p.Target.destroyed) continue;
            try { p.Call(); }
            catch (Exception e) { Log.Exception(e, $"{p.Target.GetType().Name}.{p.Method} (invoked)"); }
            if (p.Rate > 0 && !p.Cancelled && !p.Target.destroyed)
            {
                // A rate shorter than the frame calls again in this frame, so the cadence holds.
                p.Due += p.Rate;
                if (p.Due <= now && due.Count < 100_000) due.Add(p);
                else Insert(p);
            }
        }
        due.Clear();
    }

    public void Clear() => pending.Clear();
}
