using Roadhaul.Engine;

namespace Roadhaul.Game.Replays;

/// <summary>The frame hook after every LateUpdate where the open replay viewer draws between the run's frames.</summary>
public sealed class ReplayDrawing : IFrameSystem
{
    void IFrameSystem.AfterLateUpdate() => ReplayViewer.Current?.DrawBetweenFrames();
}
