namespace Roadhaul.Engine.Persistence;

/// <summary>A symbolic link found in the data folder and where it points.</summary>
public readonly record struct FileLink(string Path, string Target)
{
    /// <summary>"PATH is a link to TARGET", for log lines.</summary>
    public override string ToString() => $"{Path} is a link to {Target}";
}
