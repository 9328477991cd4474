namespace Roadhaul.Game.Utilities.Sound;

/// <summary>The sound of a selectable control; the same as <see cref="ButtonClickSound"/> under the name older screens use.</summary>
public sealed class SelectableSoundHandler : ClickSound { }
