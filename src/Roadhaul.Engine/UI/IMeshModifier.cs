namespace Roadhaul.Engine.UI;

/// <summary>An effect that changes a graphic's quads after they are built (shadow, outline, gradient, shine).</summary>
public interface IMeshModifier
{
    /// <summary>Changes, adds or reorders the quads of <paramref name="mesh"/> that belong to <paramref name="graphic"/>.</summary>
    void ModifyMesh(UIMesh mesh, Graphic graphic);
}

/// <summary>Base of mesh effects: a behaviour on the same object as the graphic it changes.</summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    public Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh, Graphic graphic);
}
