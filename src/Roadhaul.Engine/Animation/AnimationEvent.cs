namespace Roadhaul.Engine;

/// <summary>A method called by name (as a message to the animated object) when a playing clip passes <see cref="time"/>.</summary>
[Serializable]
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
}
