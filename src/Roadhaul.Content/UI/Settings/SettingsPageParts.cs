using Roadhaul.Engine;
using Roadhaul.Game.Settings;

namespace Roadhaul.Content.UI.Settings;

/// <summary>Parts of the pages that a menu may wire to its own handler: the sound button and the steering scheme slots (mark first).</summary>
internal sealed class SettingsPageParts
{
    public SoundSwitch? Sound;
    public SceneObject[] SchemeSlots = [];
}
