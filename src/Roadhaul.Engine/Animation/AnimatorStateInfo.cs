namespace Roadhaul.Engine;

/// <summary>What an animator is playing: the state's name, how far it has played and its clip's length.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length, float speed)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
    }

    public readonly string name;

    /// <summary>Passes of the clip so far (0 at the start, 1 at the end of the first pass, beyond 1 for loops).</summary>
    public readonly float normalizedTime;

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public readonly float length;

    public readonly float speed;

    public bool IsName(string stateName) => name == stateName;
}
