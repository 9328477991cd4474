namespace Roadhaul.Game.Utilities.Sound;

/// <summary>The click of a button or any other control (see <see cref="ClickSound"/>).</summary>
public sealed class ButtonClickSound : ClickSound { }
