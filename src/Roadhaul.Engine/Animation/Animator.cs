namespace Roadhaul.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: holds this object's parameter values,
/// takes at most one transition per update (transitions from any state first, then those of the
/// current state, in list order), plays the current state's clip and blends into the next state
/// during a transition. Triggers are cleared by the transition that uses them; an unknown
/// parameter name logs one warning and is ignored. Updating costs no allocation.
/// </summary>
public sealed partial class Animator : Behaviour
{
    public AnimatorController? controller;

    /// <summary>Playback rate for every state (1 normal).</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    public Avatar? avatar;

    /// <summary>Whether clips may move the object itself; the game's clips never do, so it is only kept.</summary>
    public bool applyRootMotion;

    public AnimatorCullingMode cullingMode = AnimatorCullingMode.AlwaysAnimate;

    private readonly AnimationRig rig = new();
    private CompiledController? model;
    private AnimatorController? boundController;
    private float[] values = Array.Empty<float>();
    private int current = -1;
    private float currentTime;
    private int next = -1;
    private float nextTime;
    private float blendElapsed;
    private float blendDuration;
    private int sampledState = -1;
    private float sampledClipTime = float.NaN;

    /// <summary>The state playing now (the state being left while a transition blends).</summary>
    public AnimatorStateInfo currentStateInfo
    {
        get
        {
            Ensure();
            if (model is null || current < 0) return new AnimatorStateInfo("", 0f, 0f, 0f);
            var s = model.States[current];
            float length = StateLength(s);
            return new AnimatorStateInfo(s.name, currentTime / length, length, s.speed);
        }
    }

    /// <summary>The name of the state playing now (empty without a controller).</summary>
    public string currentStateName => currentStateInfo.name;

    /// <summary>True while one state blends into the next.</summary>
    public bool isInTransition => next >= 0;

    /// <summary>The name of the state being blended into, or empty.</summary>
    public string nextStateName => model is not null && next >= 0 ? model.States[next].name : "";

    /// <summary>Jumps to the named state at once, at <paramref name="normalizedTime"/> of its clip; an unknown name logs a warning.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        Ensure();
        if (model is null || !model.StateIndex.TryGetValue(stateName, out var index))
        {
            WarnOnce("state:" + stateName, $"Animator on '{gameObject.name}': state '{stateName}' does not exist in controller '{ControllerName}'.");
            return;
        }
        current = index;
        currentTime = normalizedTime * StateLength(model.States[index]);
        next = -1;
        sampledState = -1;
        if (isActiveAndEnabled) SampleAndApply();
    }

    /// <summary>Re-reads the controller: parameters back to their defaults, the default state entered, bindings resolved again.</summary>
    public void Rebind()
    {
        boundController = null;
        Ensure();
    }

    protected internal override void Update()
    {
        if (updateMode == AnimatorUpdateMode.AnimatePhysics) return;
        Step(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    protected internal override void FixedUpdate()
    {
        if (updateMode == AnimatorUpdateMode.AnimatePhysics) Step(Time.deltaTime);
    }

    /// <summary>Evaluates transitions, advances the states by <paramref name="deltaTime"/> seconds and writes the pose.</summary>
    internal void Step(float deltaTime)
    {
        Ensure();
        if (model is null || current < 0) return;
        if (next < 0) TryTransitions();
        float dt = deltaTime * speed;
        currentTime += dt * model.States[current].speed;
        if (next >= 0)
        {
            nextTime += dt * model.States[next].speed;
            blendElapsed += MathF.Abs(dt);
            if (blendElapsed >= blendDuration)
            {
                current = next;
                currentTime = nextTime;
                next = -1;
                sampledState = -1;
            }
        }
        SampleAndApply();
    }

    private void Ensure()
    {
        if (ReferenceEquals(controller, boundController) && (controller is null || ReferenceEquals(controller.Compiled, model))) return;
        boundController = controller;
        model = controller?.Compiled;
        next = -1;
        sampledState = -1;
        if (model is null)
        {
            values = Array.Empty<float>();
            current = -1;
            return;
        }
        values = (float[])model.Defaults.Clone();
        rig.Bind(transform, model.Clips);
        current = model.DefaultState;
        currentTime = current >= 0 ? EntryTime(model.States[current]) : 0f;
    }

    private void TryTransitions()
    {
        var m = model!;
        var any = m.FromAnyState;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.to == current && !t.canTransitionToSelf) continue;
            if (Passes(t)) { Begin(t); return; }
        }
        var own = m.FromState[current];
        for (int i = 0; i < own.Length; i++)
            if (Passes(own[i])) { Begin(own[i]); return; }
    }

    private bool Passes(CompiledController.Transition t)
    {
        if (t.hasExitTime && Progress() < t.exitTime) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            float v = values[c.Parameter];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equal => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Begin(CompiledController.Transition t)
    {
        var m = model!;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (m.ParameterTypes[conditions[i].Parameter] == AnimatorParameterType.Trigger) values[conditions[i].Parameter] = 0f;

        var from = m.States[current];
        var to = m.States[t.to];
        float entry = t.continueClipTime && from.clip is not null ? from.clip.WrapTime(currentTime, AnimationWrapMode.Default) : EntryTime(to);
        if (t.duration <= 0f)
        {
            current = t.to;
            currentTime = entry;
            sampledState = -1;
            return;
        }
        next = t.to;
        nextTime = entry;
        blendElapsed = 0f;
        blendDuration = t.duration;
    }

    // How far the state has played, in passes of its clip, counted in its playing direction.
    private float Progress()
    {
        var s = model!.States[current];
        float n = currentTime / StateLength(s);
        return s.speed * speed >= 0f ? n : 1f - n;
    }

    private void SampleAndApply()
    {
        var m = model!;
        var s = m.States[current];
        float clipTime = s.clip is null ? 0f : s.clip.WrapTime(currentTime, AnimationWrapMode.Default);
        if (next < 0 && sampledState == current && sampledClipTime == clipTime) return;
        rig.BeginFrame();
        if (s.clip is not null) rig.Sample(s.clip, clipTime, 1f);
        if (next >= 0)
        {
            var n = m.States[next];
            float weight = blendDuration <= 0f ? 1f : Mathf.Clamp01(blendElapsed / blendDuration);
            if (n.clip is not null) rig.Sample(n.clip, n.clip.WrapTime(nextTime, AnimationWrapMode.Default), weight);
            sampledState = -1;
        }
        else
        {
            sampledState = current;
            sampledClipTime = clipTime;
        }
        rig.Apply();
    }

    private static float EntryTime(AnimatorState s) => s.cycleOffset * (s.clip?.length ?? 1f);

    private static float StateLength(AnimatorState s) => s.clip is not null && s.clip.length > 0f ? s.clip.length : 1f;

    private string ControllerName => controller is null ? "(none)" : controller.name;
}
