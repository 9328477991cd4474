namespace Roadhaul.Engine.Serialization;

/// <summary>Copies object trees through the scene field model.</summary>
public static class TreeCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, bool worldPositionStays, bool activate = true) => throw new NotImplementedException();
}
