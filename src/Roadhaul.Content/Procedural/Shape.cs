namespace Roadhaul.Content;

/// <summary>A 2D shape as a signed distance in pixels from a point (negative inside), for the sprite painter.</summary>
public delegate float Shape(float x, float y);
