using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>Ready-made state machines: things that open on a bool, and controls that show their state on triggers.</summary>
public static class AnimatorControllers
{
    /// <summary>
    /// Two states, each playing its own clip: <paramref name="offState"/> (the default) while the bool
    /// <paramref name="parameter"/> is false, <paramref name="onState"/> while it is true, blending over
    /// <paramref name="blendSeconds"/> on each change.
    /// </summary>
    public static AnimatorController TwoStateBool(string parameter, AnimationClip offClip, AnimationClip onClip, float blendSeconds = 0.25f, string offState = "Closed", string onState = "Open")
    {
        var c = new AnimatorController(parameter + "Switch");
        c.AddBool(parameter);
        c.AddState(offState, offClip);
        c.AddState(onState, onClip);
        c.AddTransition(offState, onState, blendSeconds, AnimatorCondition.If(parameter));
        c.AddTransition(onState, offState, blendSeconds, AnimatorCondition.IfNot(parameter));
        return c;
    }

    /// <summary>
    /// One motion played forwards while the bool <paramref name="parameter"/> is true and backwards while
    /// it is false, turning round wherever it is (a gate reversing half-way opens or closes from there).
    /// The clip's start is the closed pose, its end the open pose; the machine starts closed.
    /// </summary>
    public static AnimatorController ReversibleBool(string parameter, AnimationClip motion, string offState = "Closed", string onState = "Open")
    {
        var c = new AnimatorController(parameter + "Switch");
        c.AddBool(parameter);
        c.AddState(offState, motion, speed: -1f);
        c.AddState(onState, motion, speed: 1f);
        c.AddTransition(offState, onState, 0f, AnimatorCondition.If(parameter)).continueClipTime = true;
        c.AddTransition(onState, offState, 0f, AnimatorCondition.IfNot(parameter)).continueClipTime = true;
        return c;
    }

    /// <summary>
    /// One state per trigger, named like the trigger and entered from any state when it is set (also
    /// restarting the current state, so a trigger never lingers), blending over <paramref name="blendSeconds"/>.
    /// The first state is the default.
    /// </summary>
    public static AnimatorController TriggerStates(float blendSeconds, params (string trigger, AnimationClip clip)[] states)
    {
        var c = new AnimatorController("TriggerStates");
        foreach (var (trigger, clip) in states)
        {
            c.AddTrigger(trigger);
            c.AddState(trigger, clip);
            c.AddAnyStateTransition(trigger, blendSeconds, AnimatorCondition.If(trigger)).canTransitionToSelf = true;
        }
        return c;
    }

    /// <summary>
    /// States for a UI control that grows a little when highlighted or selected and shrinks when pressed,
    /// driven by the control's transition triggers.
    /// </summary>
    public static AnimatorController SelectableScale(float highlightedScale = 1.05f, float pressedScale = 0.95f, float blendSeconds = 0.1f,
        string normal = "Normal", string highlighted = "Highlighted", string pressed = "Pressed", string selected = "Selected", string disabled = "Disabled")
    {
        var controller = TriggerStates(blendSeconds,
            (normal, AnimationClips.ScalePose("", Vector3.One)),
            (highlighted, AnimationClips.ScalePose("", new Vector3(highlightedScale))),
            (pressed, AnimationClips.ScalePose("", new Vector3(pressedScale))),
            (selected, AnimationClips.ScalePose("", new Vector3(highlightedScale))),
            (disabled, AnimationClips.ScalePose("", Vector3.One)));
        controller.name = "SelectableScale";
        return controller;
    }
}
