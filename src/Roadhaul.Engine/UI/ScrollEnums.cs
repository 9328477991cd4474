namespace Roadhaul.Engine.UI;

/// <summary>What a scroll view does at its content's edges.</summary>
public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

/// <summary>When a scroll view shows its scroll bars.</summary>
public enum ScrollbarVisibility { Permanent = 0, AutoHide = 1, AutoHideAndExpandViewport = 2 }
