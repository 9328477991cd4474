namespace Roadhaul.Engine;

/// <summary>
/// A state machine asset for <see cref="Animator"/>s: parameters with starting values, states
/// that play clips, a default state, and transitions between states on parameter conditions.
/// Animators read a compiled copy made on first use; call <see cref="Invalidate"/> after
/// editing the lists directly (the builder methods do it themselves).
/// </summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();

    /// <summary>The state entered first; empty or unknown means the first state.</summary>
    public string defaultState = "";

    private CompiledController? compiled;

    public AnimatorController() { }

    public AnimatorController(string name) => this.name = name;

    internal CompiledController Compiled => compiled ??= CompiledController.Build(this);

    /// <summary>Makes animators pick up edits made directly to the lists.</summary>
    public void Invalidate() => compiled = null;

    public AnimatorController AddBool(string parameterName, bool defaultValue = false) =>
        AddParameter(new AnimatorParameter { name = parameterName, type = AnimatorParameterType.Bool, defaultBool = defaultValue });

    public AnimatorController AddTrigger(string parameterName) =>
        AddParameter(new AnimatorParameter { name = parameterName, type = AnimatorParameterType.Trigger });

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) =>
        AddParameter(new AnimatorParameter { name = parameterName, type = AnimatorParameterType.Float, defaultFloat = defaultValue });

    public AnimatorController AddInt(string parameterName, int defaultValue = 0) =>
        AddParameter(new AnimatorParameter { name = parameterName, type = AnimatorParameterType.Int, defaultInt = defaultValue });

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        parameters.Add(parameter);
        Invalidate();
        return this;
    }

    /// <summary>Adds a state; the first state added becomes the default unless <see cref="defaultState"/> says otherwise.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState { name = stateName, clip = clip, speed = speed };
        states.Add(state);
        if (defaultState.Length == 0) defaultState = stateName;
        Invalidate();
        return state;
    }

    /// <summary>Adds a transition from the state <paramref name="from"/> (empty: from any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(string from, string to, float duration = 0f, params AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition { from = from, to = to, duration = duration };
        transition.conditions.AddRange(conditions);
        transitions.Add(transition);
        Invalidate();
        return transition;
    }

    /// <summary>Adds a transition from any state to <paramref name="to"/>.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0f, params AnimatorCondition[] conditions) =>
        AddTransition("", to, duration, conditions);
}
