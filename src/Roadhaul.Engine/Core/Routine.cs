using System.Collections;

namespace Roadhaul.Engine;

/// <summary>A running routine: a stack of enumerators and what the innermost one waits for.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal double resumeAt;
    internal bool realTime;
    internal Func<bool>? until;
    internal Routine? awaited;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
