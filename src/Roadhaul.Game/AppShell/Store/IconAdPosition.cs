using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>Moves the cross-promotion icon to the scene's "IconAdPosition" marker, when the scene has one.</summary>
public class IconAdPosition : Behaviour
{
    public const string MarkerName = "IconAdPosition";

    protected override void Start()
    {
        if (Objects.Find(MarkerName) is { } marker) transform.localPosition = marker.transform.localPosition;
    }
}
