using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The HUD's sounds, made once per run and registered under "Hud/…" so saved scenes name them by path.</summary>
public static class HudSounds
{
    public const string ButtonClickPath = HudSprites.Folder + "/ButtonClick";

    /// <summary>The tick of the driving screen's buttons.</summary>
    public static AudioClip ButtonClick() => ButtonClick(EngineRun.Current.Resources);

    /// <summary>The button tick from <paramref name="store"/>, made and registered there if missing.</summary>
    public static AudioClip ButtonClick(ResourceStore store)
    {
        if (store.Load<AudioClip>(ButtonClickPath) is { } known) return known;
        var clip = ToneGenerator.Click("ButtonClick", 0.6f);
        store.Register(ButtonClickPath, clip);
        return clip;
    }
}
