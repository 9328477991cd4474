using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Settings;

namespace Roadhaul.Content.UI.Settings;

/// <summary>
/// What the settings builder made: the dialog (hidden; its object is what menus show), the always-on keeper of the
/// saved settings, the frame counter, the pages in tab order, and the parts a menu's own handler may follow: the
/// sound button (its icon shows the state) and the steering scheme slots (each one's first child is its mark).
/// </summary>
public sealed record SettingsParts(SettingsDialog Dialog, StoredSettings Keeper, Text FrameCounter, SceneObject[] Pages, SoundSwitch Sound, SceneObject[] SchemeSlots);
