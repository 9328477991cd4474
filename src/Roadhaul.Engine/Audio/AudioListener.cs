namespace Roadhaul.Engine;

/// <summary>
/// The ears of the scene, usually on the camera: positional sources are panned and faded by their
/// place relative to the most recently enabled listener. The static <see cref="volume"/> and
/// <see cref="pause"/> act on every sound and hold for the whole run, across scene changes.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The master volume, 0..1, applied on top of every source and mixer group.</summary>
    public static float volume
    {
        get => AudioSystem.Current.listenerVolume;
        set => AudioSystem.Current.listenerVolume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>While true every source holds its place, except those marked <see cref="AudioSource.ignoreListenerPause"/> (menu sounds).</summary>
    public static bool pause
    {
        get => AudioSystem.Current.listenerPause;
        set => AudioSystem.Current.listenerPause = value;
    }

    protected internal override void OnEnable() => AudioSystem.For(gameObject.world.Run).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.For(gameObject.world.Run).RemoveListener(this);
}
