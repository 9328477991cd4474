namespace Roadhaul.Engine.Hosting;

/// <summary>The parts of a frame that <see cref="FramePhaseTimes"/> keeps apart.</summary>
public enum FramePhase
{
    /// <summary>Input polling and main-thread work.</summary>
    Input,
    /// <summary>Pending Starts, before and between fixed steps.</summary>
    Starts,
    /// <summary>Every component's FixedUpdate.</summary>
    FixedUpdate,
    /// <summary>The run's systems in the fixed step (physics, contacts, triggers).</summary>
    FixedSystems,
    /// <summary>The run's systems before Update (UI layout and events, body interpolation).</summary>
    BeforeUpdateSystems,
    /// <summary>Every component's Update, due invocations and routines.</summary>
    Update,
    /// <summary>Every component's LateUpdate.</summary>
    LateUpdate,
    /// <summary>The run's systems after LateUpdate (tweens, analytics, ads).</summary>
    AfterLateUpdateSystems,
    /// <summary>Drawing and sound.</summary>
    RenderAndAudio,
    /// <summary>Destroys, scene changes and the saved-data flush.</summary>
    EndOfFrame,
}
