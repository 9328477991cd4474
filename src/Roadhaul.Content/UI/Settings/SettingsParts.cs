using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Settings;

namespace Roadhaul.Content.UI.Settings;

/// <summary>What the settings builder made: the dialog (hidden; its object is what menus show), the always-on keeper of the saved settings, the frame counter and the dialog's pages in tab order.</summary>
public sealed record SettingsParts(SettingsDialog Dialog, StoredSettings Keeper, Text FrameCounter, SceneObject[] Pages);
