namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// What a quality level changes, the one table of the renderer's quality knobs. Low: no
/// anti-aliasing, no shadows, nothing beyond 250 m drawn, 3D drawn at 60 % resolution, the 4
/// nearest point and spot lights. Medium: 4× MSAA, no shadows, drawn to 300 m, full resolution, 8
/// lights. High: 4× MSAA, soft shadows from the sun (2048² map over 150 m), drawn to the camera's
/// far plane, 12 lights.
/// </summary>
internal readonly record struct QualityProfile(bool Msaa, bool Shadows, int ShadowMapSize, float ShadowDistance, float DrawDistance, float ResolutionScale, int Anisotropy, int LocalLights)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new(false, false, 0, 0, 250f, 0.6f, 1, 4),
        1 => new(true, false, 0, 0, 300f, 1f, 1, 8),
        _ => new(true, true, 2048, 150f, float.PositiveInfinity, 1f, 1, ShaderSources.MaxLocalLights),
    };
}
