namespace Roadhaul.Game.AppShell.Rating;

/// <summary>A moment worth asking for a rating after it has happened <see cref="RateEventLimit"/> times.</summary>
[Serializable]
public class RateEvent
{
    public string RateEventName = "";
    public int RateEventLimit;
}
