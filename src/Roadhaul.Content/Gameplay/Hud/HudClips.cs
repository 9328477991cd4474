using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The HUD's animation and sound clips, registered once per run under "Hud/…".</summary>
public static class HudClips
{
    public const string EnginePulsePath = HudSprites.Folder + "/EnginePulse";
    public const string ButtonClickPath = HudSprites.Folder + "/ButtonClick";

    /// <summary>A gentle breathing of the engine button until it is first pressed.</summary>
    public static AnimationClip EnginePulse() => EnginePulse(EngineRun.Current.Resources);

    /// <summary>The engine pulse from <paramref name="store"/>, made and registered there if missing.</summary>
    public static AnimationClip EnginePulse(ResourceStore store) => Shared(store, EnginePulsePath, static () =>
    {
        var curve = AnimationCurve.Smooth((0f, 1f), (0.55f, 1.08f), (1.1f, 1f));
        return new AnimationClip("EnginePulse", AnimationWrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalScaleX, curve)
            .SetCurve("", AnimatedProperty.LocalScaleY, curve);
    });

    /// <summary>The tick of the driving screen's buttons.</summary>
    public static AudioClip ButtonClick() => ButtonClick(EngineRun.Current.Resources);

    /// <summary>The button tick from <paramref name="store"/>, made and registered there if missing.</summary>
    public static AudioClip ButtonClick(ResourceStore store) => Shared(store, ButtonClickPath, static () => ToneGenerator.Click("ButtonClick", 0.6f));

    private static T Shared<T>(ResourceStore store, string path, Func<T> make) where T : Asset
    {
        if (store.Load<T>(path) is { } known) return known;
        var asset = make();
        store.Register(path, asset);
        return asset;
    }
}
