using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Utilities.Enablers;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI;

/// <summary>
/// Hint cards for any scene's canvas: a first-visit card (shown on the scene's first visit only, popping in after a
/// moment and out again, then removed) and a delayed tip (shown after some seconds of play, for a few seconds).
/// </summary>
public static class HintBuilder
{
    public const string ShownFlag = "Shown";
    public static readonly Vector2 CardSize = new(760, 150);

    /// <summary>
    /// A card for the scene's first visit, its top centre at <paramref name="place"/> from the top centre of <paramref name="canvas"/> (40 below it unless given): it pops in
    /// <paramref name="delay"/> seconds after the scene starts, stays <paramref name="seconds"/>, and is then removed.
    /// </summary>
    public static SceneObject FirstVisit(Transform canvas, string title, string body, float delay = 0.6f, float seconds = 8f, Vector2? place = null)
    {
        var holder = Rect("First Visit", canvas, UIPlace.Fill()).gameObject;
        var card = Card(holder.transform, "First Visit Hint", place ?? new Vector2(0, -40), title, body, CardSize.X - 64);
        card.transform.localScale = new Vector3(0, 0, 1);
        // Scale 0 is the hidden pose, 1 the shown one; the flag turns the pop round wherever it is.
        var pop = new AnimationClip("Hint Pop");
        var curve = AnimationCurve.EaseInOut(0f, 0f, 0.35f, 1f);
        pop.SetCurve("", AnimatedProperty.LocalScaleX, curve).SetCurve("", AnimatedProperty.LocalScaleY, curve);
        pop.length = 0.35f;
        var animator = card.AddComponent<Animator>();
        animator.controller = AnimatorControllers.ReversibleBool(ShownFlag, pop, "Hidden", ShownFlag);
        var state = card.AddComponent<SetState>();
        state.Anim = animator;
        state.boolStateName = ShownFlag;
        state.Delay = delay;
        state.Duration = seconds;
        card.AddComponent<DestroyAfter>().seconds = delay + seconds + 1f;
        holder.AddComponent<FirstTimeSceneLoad>().OnLoad = card;
        return card;
    }

    /// <summary>A tip at the bottom of <paramref name="canvas"/> that shows after <paramref name="delay"/> seconds for <paramref name="seconds"/>, with a key badge.</summary>
    public static SceneObject DelayedTip(Transform canvas, string name, string title, string body, string key, float delay, float seconds)
    {
        var tip = Card(canvas, name, new Vector2(0, -700), title, body, CardSize.X - 240);
        var badge = Image("Key Badge", tip.transform, UIPlace.At(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(150, 64), new Vector2(1, 0.5f)), HintLooks.Badge);
        Label("Key", badge.transform, UIPlace.Fill(6), key, HintLooks.BadgeText);
        tip.AddComponent<DisableAfter>().seconds = seconds;
        tip.SetActive(false);
        var timer = Rect(name + " Timer", canvas, UIPlace.Fill()).gameObject;
        var show = timer.AddComponent<EnableAfterDelay>();
        show.Delay = delay;
        show.Objects = [tip];
        // The timer has nothing left to do once the tip is up.
        timer.AddComponent<destroyAfter>().destroyTime = delay + 1f;
        return tip;
    }

    private static SceneObject Card(Transform parent, string name, Vector2 fromTop, string title, string body, float textWidth)
    {
        var card = Panel(name, parent, UIPlace.At(new Vector2(0.5f, 1), fromTop, CardSize, new Vector2(0.5f, 1)), HintLooks.Card);
        Label("Title", card.transform, UIPlace.FromTopLeft(32, 18, textWidth, 40), title, HintLooks.Title);
        Label("Body", card.transform, UIPlace.FromTopLeft(32, 64, textWidth, 70), body, HintLooks.Body);
        return card.gameObject;
    }
}
