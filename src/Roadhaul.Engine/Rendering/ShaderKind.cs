namespace Roadhaul.Engine;

/// <summary>How a material is drawn.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the directional light and ambient, with shadows and fog.</summary>
    Lit,

    /// <summary>Colour × texture only (fog still applies).</summary>
    Unlit,

    /// <summary>The procedural sky: a gradient with a sun and clouds, turned by "_Rotation".</summary>
    Sky,
}
