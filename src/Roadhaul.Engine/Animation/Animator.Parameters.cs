/*
 * Reads and writes parameters by name over one float array, whatever their declared type. The
 * public setters and getters convert to and from float and go through Write or Read, which both
 * get their index from Find. Find binds the controller first and returns -1 for a name or kind
 * that does not fit, so such a call changes nothing or reads as zero.
 */
namespace Roadhaul.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Keys already warned about, shared with Play, which prefixes its keys with "state:" to keep
    /// them apart from parameter names. Rebinding does not clear it.
    /// </summary>
    private HashSet<string>? warned;

    public void SetBool(string name, bool value) => Write(name, value ? 1f : 0f, boolLike: true);

    public bool GetBool(string name) => Read(name, boolLike: true) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => Write(name, 1f, boolLike: true);

    public void ResetTrigger(string name) => Write(name, 0f, boolLike: true);

    public void SetFloat(string name, float value) => Write(name, value, boolLike: false);

    public float GetFloat(string name) => Read(name, boolLike: false);

    public void SetInteger(string name, int value) => Write(name, value, boolLike: false);

    /// <summary>
    /// Rounding matters for Float parameters, and halves go to the even number: 2.5 reads as 2, 3.5
    /// as 4.
    /// </summary>
    public int GetInteger(string name) => (int)MathF.Round(Read(name, boolLike: false));

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name)
    {
        Ensure();
        return model is not null && model.ParameterIndex.ContainsKey(name);
    }

    private void Write(string name, float value, bool boolLike)
    {
        int i = Find(name, boolLike);
        if (i < 0) return;
        // Keeps Int values whole, so Equal conditions can match exactly: SetFloat with 1.6 stores
        // 2.
        if (model!.ParameterTypes[i] == AnimatorParameterType.Int) value = MathF.Round(value);
        values[i] = value;
    }

    private float Read(string name, bool boolLike)
    {
        int i = Find(name, boolLike);
        return i < 0 ? 0f : values[i];
    }

    private int Find(string name, bool boolLike)
    {
        // Must come first, because it may replace both the model and the values array that the
        // returned index points into.
        Ensure();
        if (model is null)
        {
            WarnOnce(name, $"Animator on '{gameObject.name}' has no controller; parameter '{name}' is ignored.");
            return -1;
        }
        if (!model.ParameterIndex.TryGetValue(name ?? "", out var i))
        {
            WarnOnce(name ?? "", $"Animator on '{gameObject.name}': parameter '{name}' does not exist in controller '{ControllerName}'.");
            return -1;
        }
        var type = model.ParameterTypes[i];
        // Kinds are checked in two groups only, so SetBool also works on a trigger and SetFloat on
        // an Int.
        bool isBoolLike = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        if (isBoolLike != boolLike)
        {
            WarnOnce(name!, $"Animator on '{gameObject.name}': parameter '{name}' is a {type}, not a {(boolLike ? "bool" : "number")}; the call is ignored.");
            return -1;
        }
        return i;
    }

    private void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key)) Log.Warning(message);
    }
}
