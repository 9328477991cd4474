namespace Roadhaul.Engine.UI;

public enum GradientDirection { Horizontal = 0, Vertical = 1, Angle = 2, Diagonal = 3 }

/// <summary>The area a gradient spans: each element's rectangle, the canvas-fitted rectangle, or split per quad.</summary>
public enum GradientStyle { Rect = 0, Fit = 1, Split = 2 }

/// <summary>Colour space of interpolation (Uninitialized behaves as gamma).</summary>
public enum GradientColorSpace { Uninitialized = -1, Gamma = 0, Linear = 1 }

/// <summary>Area a shine sweeps: the whole rectangle, the fitted rectangle, or each character.</summary>
public enum EffectArea { RectTransform = 0, Fit = 1, Character = 2 }

/// <summary>Clock that drives an animated effect.</summary>
public enum EffectUpdateMode { Normal = 0, Physics = 1, UnscaledTime = 2 }
