namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>Uniform locations of the surface program, looked up once, and which of the view's lights it was given last.</summary>
internal sealed class SurfaceUniforms(ShaderProgram p)
{
    public readonly int Model = p.Location("uModel");
    public readonly int NormalMatrix = p.Location("uNormalMatrix");
    public readonly int ViewProj = p.Location("uViewProj");
    public readonly int TexScale = p.Location("uTexScale");
    public readonly int Albedo = p.Location("uAlbedo");
    public readonly int ShadowMap = p.Location("uShadowMap");
    public readonly int Color = p.Location("uColor");
    public readonly int Emission = p.Location("uEmission");
    public readonly int Gloss = p.Location("uGloss");
    public readonly int Lit = p.Location("uLit");
    public readonly int LightDir = p.Location("uLightDir");
    public readonly int LightColor = p.Location("uLightColor");
    public readonly int Ambient = p.Location("uAmbient");
    public readonly int CameraPos = p.Location("uCameraPos");
    public readonly int FogMode = p.Location("uFogMode");
    public readonly int FogColor = p.Location("uFogColor");
    public readonly int FogParams = p.Location("uFogParams");
    public readonly int Shadows = p.Location("uShadows");
    public readonly int ShadowStrength = p.Location("uShadowStrength");
    public readonly int LightViewProj = p.Location("uLightViewProj");
    public readonly int ShadowTexel = p.Location("uShadowTexel");
    public readonly int ShadowNormalOffset = p.Location("uShadowNormalOffset");
    public readonly int LocalCount = p.Location("uLocalCount");
    public readonly int LocalPos = p.Location("uLocalPos");
    public readonly int LocalColor = p.Location("uLocalColor");
    public readonly int LocalSpot = p.Location("uLocalSpot");

    /// <summary>The view's point and spot lights the program holds now (bit i for light i).</summary>
    public int LocalMask;
}
