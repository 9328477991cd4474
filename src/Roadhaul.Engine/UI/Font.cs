namespace Roadhaul.Engine.UI;

/// <summary>
/// A font asset: a family looked up on the system (through the installed font backend), or a font
/// file. Labels without a font use <see cref="defaultFamily"/>.
/// </summary>
public sealed class Font : Asset
{
    public const string defaultFamily = "DejaVu Sans";

    public Font(string familyName, string? file = null)
    {
        this.familyName = string.IsNullOrWhiteSpace(familyName) ? defaultFamily : familyName;
        this.file = file;
        name = this.familyName;
    }

    public string familyName { get; }

    /// <summary>A TrueType file to use instead of a system look-up, or null.</summary>
    public string? file { get; }
}
