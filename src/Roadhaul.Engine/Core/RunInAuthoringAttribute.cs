namespace Roadhaul.Engine;

/// <summary>
/// Marks a component that also runs while a scene is being authored: during the authoring
/// pass it gets Awake, OnEnable, Start and Update once and its end-of-frame step (LateUpdate) twice,
/// with <see cref="Application.isEditor"/> true and <see cref="Application.isPlaying"/> false.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunInAuthoringAttribute : Attribute { }
