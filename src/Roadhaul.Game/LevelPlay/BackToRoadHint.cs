using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Shows the "BACK TO THE ROAD" hint while the guide finds the truck off the road (the guide's arrow then points the way back).</summary>
public class BackToRoadHint : Behaviour
{
    public GoalGuide? guide;
    public SceneObject? hint;

    protected override void LateUpdate()
    {
        bool show = guide.Exists() && guide!.OffRoad;
        if (hint.Exists() && hint!.activeSelf != show) hint.SetActive(show);
    }
}
