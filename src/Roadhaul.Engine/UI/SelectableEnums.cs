namespace Roadhaul.Engine.UI;

/// <summary>How an interactive control shows its states.</summary>
public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }

/// <summary>The visual state of an interactive control.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How keyboard and gamepad navigation leave a control.</summary>
public enum NavigationMode { None = 0, Horizontal = 1, Vertical = 2, Automatic = 3 }

/// <summary>How a toggle's check graphic appears and disappears.</summary>
public enum ToggleTransition { None = 0, Fade = 1 }

/// <summary>Direction in which a slider's value grows.</summary>
public enum SliderDirection { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

/// <summary>Direction in which a scroll bar's value grows.</summary>
public enum ScrollbarDirection { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

/// <summary>A navigation direction from arrows, the d-pad or the stick.</summary>
public enum MoveDirection { Left, Up, Right, Down, None }
