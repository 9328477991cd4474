using Roadhaul.Engine;

namespace Roadhaul.TestSupport;

/// <summary>Pixels of a decoded image, row 0 at the bottom (as the engine's textures keep them).</summary>
public sealed record DecodedImage(int width, int height, Color32[] pixels);
