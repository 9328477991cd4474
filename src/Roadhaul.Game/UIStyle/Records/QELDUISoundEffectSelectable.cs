using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The event sound of an interactive control.</summary>
[Serializable]
public class QELDUISoundEffectSelectable
{
    public QELDUISoundEffectAudioSource eventSoundSource = new() { PlayOnAwake = false };

    /// <summary>Gives the event sound the click clip and the effects group.</summary>
    public void LoadFiles()
    {
        UISoundFiles.Fill(eventSoundSource, stopWithoutMixer: false);
        if (eventSoundSource.Clip is { } clip) Log.Info("Clip " + clip.name);
    }
}
