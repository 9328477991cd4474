using System.Collections;

namespace Roadhaul.Engine;

/// <summary>
/// Steps routines once per frame after Update. A routine yields null (next frame), a
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, another
/// routine or a nested enumerator. Routines end with their behaviour or when its object is deactivated.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();
    private bool stepping;

    public RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count + started.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"A routine cannot start on '{owner.gameObject.name}': the object is inactive.");
            routine.IsDone = true;
            return routine;
        }
        Advance(routine);
        if (!routine.IsDone) (stepping ? started : running).Add(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in started) if (r.Owner == owner) r.IsDone = true;
    }

    public void StopAllOf(SceneObject obj)
    {
        foreach (var r in running) if (r.Owner.gameObject == obj) r.IsDone = true;
        foreach (var r in started) if (r.Owner.gameObject == obj) r.IsDone = true;
    }

    public void Step()
    {
        var time = world.Run.Time;
        stepping = true;
        int removed = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && Ready(r, time)) Advance(r);
            if (r.IsDone) removed++;
        }
        stepping = false;
        if (removed > 0) running.RemoveAll(static r => r.IsDone);
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
    }

    private static bool Ready(Routine r, TimeState time)
    {
        if (r.awaited is not null) return r.awaited.IsDone;
        if (r.until is not null) return r.until();
        if (r.resumeAt > 0) return (r.realTime ? time.unscaledTimeAsDouble : time.timeAsDouble) >= r.resumeAt;
        return true;
    }

    private void Advance(Routine r)
    {
        var time = world.Run.Time;
        r.awaited = null;
        r.until = null;
        r.resumeAt = 0;
        while (!r.IsDone)
        {
            if (r.Owner.destroyed) { r.IsDone = true; return; }
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {r.Owner.GetType().Name} on '{r.Owner.gameObject.name}'");
                r.IsDone = true;
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds w:
                    r.resumeAt = time.timeAsDouble + w.Seconds;
                    r.realTime = false;
                    if (r.resumeAt <= 0) r.resumeAt = double.Epsilon;
                    return;
                case WaitRealSeconds w:
                    r.resumeAt = time.unscaledTimeAsDouble + w.Seconds;
                    r.realTime = true;
                    if (r.resumeAt <= 0) r.resumeAt = double.Epsilon;
                    return;
                case WaitUntil w: r.until = w.Condition; return;
                case Routine other: r.awaited = other; return;
                case IEnumerator nested: r.stack.Push(nested); continue;
                default: return;
            }
        }
    }

    public void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        running.Clear();
        started.Clear();
    }
}
