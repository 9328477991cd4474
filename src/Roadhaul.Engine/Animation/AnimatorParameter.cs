namespace Roadhaul.Engine;

/// <summary>A named value of an animator controller, with the value each animator starts with.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;

    /// <summary>The starting value as the animator stores it (bools and triggers as 0 or 1).</summary>
    internal float DefaultValue => type switch
    {
        AnimatorParameterType.Float => defaultFloat,
        AnimatorParameterType.Int => defaultInt,
        _ => defaultBool ? 1f : 0f,
    };
}
