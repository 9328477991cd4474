using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The HUD's animation clips, registered once per run under "Hud/…".</summary>
public static class HudClips
{
    public const string EnginePulsePath = HudSprites.Folder + "/EnginePulse";

    /// <summary>A gentle breathing of the engine button until it is first pressed.</summary>
    public static AnimationClip EnginePulse() => EnginePulse(EngineRun.Current.Resources);

    /// <summary>The engine pulse from <paramref name="store"/>, made and registered there if missing.</summary>
    public static AnimationClip EnginePulse(ResourceStore store)
    {
        if (store.Load<AnimationClip>(EnginePulsePath) is { } known) return known;
        var curve = AnimationCurve.Smooth((0f, 1f), (0.55f, 1.08f), (1.1f, 1f));
        var clip = new AnimationClip("EnginePulse", AnimationWrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalScaleX, curve)
            .SetCurve("", AnimatedProperty.LocalScaleY, curve);
        store.Register(EnginePulsePath, clip);
        return clip;
    }
}
