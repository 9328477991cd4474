namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// What a quality level changes. Low: no anti-aliasing, no shadows, props beyond 350 m not drawn,
/// 3D drawn at 75 % resolution. Medium: 4× MSAA, no shadows, props to 900 m, full resolution.
/// High: 4× MSAA, soft shadows from the sun (2048² map over 150 m), props to the camera's far plane.
/// </summary>
internal readonly record struct QualityProfile(bool Msaa, bool Shadows, int ShadowMapSize, float ShadowDistance, float DrawDistance, float ResolutionScale, int Anisotropy)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new(false, false, 0, 0, 350f, 0.75f, 1),
        1 => new(true, false, 0, 0, 900f, 1f, 1),
        _ => new(true, true, 2048, 150f, float.PositiveInfinity, 1f, 1),
    };
}
