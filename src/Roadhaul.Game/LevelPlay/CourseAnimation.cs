using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Switches the animation component of a course object (a barrier, a lift) on and off.</summary>
internal static class CourseAnimation
{
    /// <summary>The animation on <paramref name="target"/>, or null with one warning naming <paramref name="owner"/>.</summary>
    public static Animation? Find(SceneObject? target, Component owner, string field)
    {
        var animation = target.Exists() ? target!.GetComponent<Animation>() : null;
        if (animation is null) Log.Warning($"{owner.GetType().Name} on '{owner.name}' has no animation to run: '{field}' is empty or has no Animation.");
        return animation;
    }

    public static void Switch(Animation? animation, bool on)
    {
        if (animation.Exists()) animation!.enabled = on;
    }
}
