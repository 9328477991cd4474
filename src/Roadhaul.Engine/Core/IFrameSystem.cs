namespace Roadhaul.Engine;

/// <summary>
/// A run-wide engine service that takes part in the frame (physics, UI events, audio).
/// Every hook has an empty default so a system implements only what it needs.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Once per fixed step, before any FixedUpdate (physics puts bodies back at their true poses).</summary>
    void BeforeFixedStep() { }

    /// <summary>Once per fixed step, after every FixedUpdate.</summary>
    void FixedStep(float deltaTime) { }

    /// <summary>Once per frame, before Update.</summary>
    void BeforeUpdate() { }

    /// <summary>Once per frame, after LateUpdate and before rendering.</summary>
    void AfterLateUpdate() { }

    /// <summary>When the loaded scene is replaced.</summary>
    void SceneUnloaded() { }
}
