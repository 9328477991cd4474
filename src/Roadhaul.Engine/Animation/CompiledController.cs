/*
 * Compiles a controller's editable lists into arrays that animators walk by index. Build runs
 * Compile, which handles parameters, then states, then transitions, because CompileTransition
 * looks names up in the tables the first two passes fill. Entries with names that cannot be
 * resolved are left out, so the stored indices stay within ParameterTypes and States. Animators
 * using one controller share the compiled model and clone Defaults for their own values. The lists
 * are a snapshot, but States holds the source's own state objects, so a changed speed shows
 * without recompiling.
 */
namespace Roadhaul.Engine;

/// <summary>
/// An <see cref="AnimatorController"/> turned into index tables: parameters and states by
/// index, transitions grouped by the state they leave, condition parameters resolved.
/// Broken references are logged once here, so animators never look names up per frame.
/// </summary>
internal sealed class CompiledController
{
    public readonly struct Condition
    {
        public Condition(int parameter, AnimatorConditionMode mode, float threshold)
        {
            Parameter = parameter;
            Mode = mode;
            Threshold = threshold;
        }

        /// <summary>
        /// Index into ParameterTypes and, in step with it, into each animator's values array.
        /// </summary>
        public int Parameter { get; }
        public AnimatorConditionMode Mode { get; }
        public float Threshold { get; }
    }

    public sealed class Transition
    {
        /// <summary>
        /// Index into States, already checked when the transition was compiled.
        /// </summary>
        public int to;
        public Condition[] conditions = Array.Empty<Condition>();
        public bool hasExitTime;
        public float exitTime;
        public float duration;
        public bool continueClipTime;
        public bool canTransitionToSelf;
    }

    /// <summary>
    /// Shared by states that have no transitions, so the animator can loop over any FromState entry
    /// without a null check.
    /// </summary>
    private static readonly Transition[] none = Array.Empty<Transition>();

    private CompiledController(AnimatorController source) => Source = source;

    public AnimatorController Source { get; }
    public Dictionary<string, int> ParameterIndex { get; } = new(StringComparer.Ordinal);
    public AnimatorParameterType[] ParameterTypes { get; private set; } = Array.Empty<AnimatorParameterType>();
    public float[] Defaults { get; private set; } = Array.Empty<float>();
    public Dictionary<string, int> StateIndex { get; } = new(StringComparer.Ordinal);
    public AnimatorState[] States { get; private set; } = Array.Empty<AnimatorState>();
    public Transition[][] FromState { get; private set; } = Array.Empty<Transition[]>();
    public Transition[] FromAnyState { get; private set; } = none;
    /// <summary>
    /// Stays -1 only when there are no states; the animator then has no current state and its Step
    /// does nothing.
    /// </summary>
    public int DefaultState { get; private set; } = -1;

    /// <summary>Every distinct clip the states play, for binding.</summary>
    public List<AnimationClip> Clips { get; } = new();

    public static CompiledController Build(AnimatorController source)
    {
        var model = new CompiledController(source);
        model.Compile();
        return model;
    }

    private void Compile()
    {
        string owner = Source.name.Length == 0 ? "(unnamed)" : Source.name;
        var types = new List<AnimatorParameterType>();
        var defaults = new List<float>();
        foreach (var p in Source.parameters)
        {
            // The first parameter of a name wins; later ones are dropped with their type and
            // default.
            if (p is null || string.IsNullOrEmpty(p.name) || ParameterIndex.ContainsKey(p.name))
            {
                Log.Warning($"Animator controller '{owner}': parameter '{p?.name}' is unnamed or repeated and is ignored.");
                continue;
            }
            // The count before adding is the new slot, so dropped entries leave no gap: Speed,
            // Speed, Open gives Speed 0 and Open 1.
            ParameterIndex[p.name] = types.Count;
            types.Add(p.type);
            defaults.Add(p.DefaultValue);
        }
        ParameterTypes = types.ToArray();
        Defaults = defaults.ToArray();

        var states = new List<AnimatorState>();
        foreach (var s in Source.states)
        {
            if (s is null || StateIndex.ContainsKey(s.name))
            {
                Log.Warning($"Animator controller '{owner}': state '{s?.name}' is repeated and is ignored.");
                continue;
            }
            StateIndex[s.name] = states.Count;
            states.Add(s);
            // States may share a clip, as two states playing one motion in opposite directions do;
            // it is listed once for binding.
            if (s.clip is not null && !Clips.Contains(s.clip)) Clips.Add(s.clip);
        }
        States = states.ToArray();
        // Falls back to the first state when the name is not found; the warning below is logged
        // only if a name was actually given.
        DefaultState = StateIndex.TryGetValue(Source.defaultState, out var d) ? d : States.Length > 0 ? 0 : -1;
        if (Source.defaultState.Length > 0 && DefaultState >= 0 && States[DefaultState].name != Source.defaultState)
            Log.Warning($"Animator controller '{owner}': default state '{Source.defaultState}' does not exist; '{States[DefaultState].name}' is used.");

        var perState = new List<Transition>[States.Length];
        for (int i = 0; i < perState.Length; i++) perState[i] = new List<Transition>();
        var any = new List<Transition>();
        foreach (var t in Source.transitions)
        {
            if (t is null) continue;
            var compiled = CompileTransition(t, owner);
            if (compiled is null) continue;
            // Source order is kept within each group and acts as priority, since the animator
            // takes the first transition that passes.
            if (t.fromAnyState) any.Add(compiled);
            else if (StateIndex.TryGetValue(t.from, out var from)) perState[from].Add(compiled);
            else Log.Warning($"Animator controller '{owner}': transition from unknown state '{t.from}' is ignored.");
        }
        FromAnyState = any.ToArray();
        FromState = new Transition[States.Length][];
        for (int i = 0; i < perState.Length; i++) FromState[i] = perState[i].Count == 0 ? none : perState[i].ToArray();
    }

    private Transition? CompileTransition(AnimatorTransition t, string owner)
    {
        if (!StateIndex.TryGetValue(t.to, out var to))
        {
            Log.Warning($"Animator controller '{owner}': transition to unknown state '{t.to}' is ignored.");
            return null;
        }
        var conditions = new List<Condition>();
        foreach (var c in t.conditions)
        {
            if (c is null) continue;
            // One unknown parameter drops the whole transition; leaving out just that condition
            // would let it fire more easily than written.
            if (!ParameterIndex.TryGetValue(c.parameter, out var p))
            {
                Log.Warning($"Animator controller '{owner}': transition to '{t.to}' tests unknown parameter '{c.parameter}' and is ignored.");
                return null;
            }
            conditions.Add(new Condition(p, c.mode, c.threshold));
        }
        // With nothing to test, the transition would pass on every step. Null conditions were
        // skipped above, so a list holding only those counts as empty.
        if (conditions.Count == 0 && !t.hasExitTime)
        {
            Log.Warning($"Animator controller '{owner}': transition to '{t.to}' has neither conditions nor an exit time and is ignored.");
            return null;
        }
        // A negative duration becomes 0, which the animator treats as an immediate switch: -0.5
        // starts no blend.
        return new Transition
        {
            to = to,
            conditions = conditions.ToArray(),
            hasExitTime = t.hasExitTime,
            exitTime = t.exitTime,
            duration = MathF.Max(0f, t.duration),
            continueClipTime = t.continueClipTime,
            canTransitionToSelf = t.canTransitionToSelf,
        };
    }
}
