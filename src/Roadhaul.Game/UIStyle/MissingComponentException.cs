namespace Roadhaul.Game.UIStyle;

/// <summary>A style was to be written to a control its object does not have.</summary>
public sealed class MissingComponentException(string message) : InvalidOperationException(message);
