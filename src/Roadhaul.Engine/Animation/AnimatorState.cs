namespace Roadhaul.Engine;

/// <summary>A state of an animator controller: the clip it plays and how fast.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";

    /// <summary>The clip played in this state; a state without a clip leaves the object as it is and lasts one second.</summary>
    public AnimationClip? clip;

    /// <summary>Playback rate; negative plays the clip backwards.</summary>
    public float speed = 1f;

    /// <summary>Where in the clip (0..1 of its length) the state starts when entered.</summary>
    public float cycleOffset;
}
