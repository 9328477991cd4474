namespace Roadhaul.Engine;

/// <summary>The tags the engine itself gives meaning to.</summary>
public static class BuiltInTags
{
    /// <summary>Every object's tag until a scene sets another.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The camera <c>Camera.main</c> prefers.</summary>
    public const string MainCamera = "MainCamera";
}
