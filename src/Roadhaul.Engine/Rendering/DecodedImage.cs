namespace Roadhaul.Engine;

/// <summary>Pixels of a decoded image, row 0 at the bottom (as <see cref="Texture2D"/> keeps them).</summary>
public sealed record DecodedImage(int width, int height, Color32[] pixels);
