namespace Roadhaul.Engine.UI;

/// <summary>A glyph placed in a font atlas page: metrics in pixels and its texture coordinates (v up).</summary>
public readonly record struct AtlasGlyph(float advance, int offsetX, int offsetY, int width, int height, Texture2D? page, float u0, float v0, float u1, float v1, bool missing);
