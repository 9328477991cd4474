using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The settings copied onto one sound player of a styled control.</summary>
[Serializable]
public class QELDUISoundEffectAudioSource : QELDUIStyleEffect
{
    public AudioClip? Clip;
    public AudioMixerGroup? Mixer;
    public bool Mute;
    public bool BypassEffects;
    public bool BypassLinstenerEffects;
    public bool BypassReverbZones;
    public bool PlayOnAwake = true;
    public bool Loop;

    /// <summary>0 highest .. 256 lowest.</summary>
    public int Priority = 128;
    public float Volume = 1;
    public float Pitch = 1;

    /// <summary>-1 left .. 1 right.</summary>
    public float StereoPan;

    /// <summary>0 flat .. 1 positional.</summary>
    public float SpatialBlend;
    public float ReverbZoneMix = 1;
}
