namespace Roadhaul.Engine.UI;

/// <summary>The engine's own font backend: every family opens a <see cref="FixedMetricsFontFace"/>.</summary>
public sealed class FixedMetricsFontBackend : IFontBackend
{
    public IFontFace? Open(string family, FontStyle style, string? file) => new FixedMetricsFontFace(style);
}
