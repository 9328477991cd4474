namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a scroll bar looks: its track, its handle (inset in the track) and the handle's tints.</summary>
public sealed record ScrollbarLook(ImageLook Track, ImageLook Handle, ColorBlock Tints, float HandleInset);
