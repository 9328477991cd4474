/*
 * Describes one parameter test as plain data; the factory methods pair each mode with the fields
 * it needs, and the parameter name is resolved to an index only when the controller is compiled.
 */
namespace Roadhaul.Engine;

/// <summary>One test of a parameter that a transition needs to pass.</summary>
[Serializable]
public sealed class AnimatorCondition
{
    public string parameter = "";
    public AnimatorConditionMode mode;
    /// <summary>
    /// Compared as a float against the stored value; If and IfNot ignore it.
    /// </summary>
    public float threshold;

    /// <summary>The bool is true or the trigger is set.</summary>
    public static AnimatorCondition If(string parameter) => new() { parameter = parameter, mode = AnimatorConditionMode.If };

    public static AnimatorCondition IfNot(string parameter) => new() { parameter = parameter, mode = AnimatorConditionMode.IfNot };

    /// <summary>
    /// Strict comparison: a value equal to the threshold does not pass.
    /// </summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new() { parameter = parameter, mode = AnimatorConditionMode.Greater, threshold = threshold };

    public static AnimatorCondition Less(string parameter, float threshold) => new() { parameter = parameter, mode = AnimatorConditionMode.Less, threshold = threshold };

    /// <summary>
    /// The int is stored as a float, which is exact up to 16,777,216 in magnitude.
    /// </summary>
    public static AnimatorCondition IsEqual(string parameter, int value) => new() { parameter = parameter, mode = AnimatorConditionMode.Equal, threshold = value };

    public static AnimatorCondition NotEqual(string parameter, int value) => new() { parameter = parameter, mode = AnimatorConditionMode.NotEqual, threshold = value };
}
