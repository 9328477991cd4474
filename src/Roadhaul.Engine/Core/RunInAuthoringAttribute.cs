namespace Roadhaul.Engine;

/// <summary>
/// Marks a component that also runs while a scene is being authored: during the authoring
/// pass it gets Awake, OnEnable, Start, Update and its end-of-frame step (LateUpdate) once,
/// with <see cref="Application.isEditor"/> true and <see cref="Application.isPlaying"/> false.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunInAuthoringAttribute : Attribute
{
    /// <summary>
    /// Also reach the component on hidden objects while authoring: there it gets only its Update and end-of-frame
    /// step (an object that is not active is never woken), so what it writes into the scene covers every object,
    /// shown at start or not.
    /// </summary>
    public bool OnHiddenObjects { get; init; }
}
