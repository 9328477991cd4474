using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>A screen that simply returns to a scene on the back key; the scene to load is not stored.</summary>
public abstract class SceneBackHandler : Behaviour
{
    /// <summary>The scene the back key loads.</summary>
    protected abstract string BackScene { get; }

    protected override void LateUpdate()
    {
        if (!BackKey.WentDown() || ClosesOnBack.CloseTopmost()) return;
        Log.Info("selectionscene Back1 ");
        Scenes.Load(BackScene);
        Log.Info("selectionscene Back 2");
    }
}
