/*
 * Calls a method, named by text, on a target when a scene event fires. SceneEvent keeps a list of
 * these and calls Invoke on each, which finds the method by the target's runtime type, picks the
 * argument that argumentKind selects and calls through reflection. The lookups sit in one static
 * cache shared by all instances. The public fields are what a document stores, so renaming one
 * changes the saved format.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>What a persistent call passes to its method.</summary>
public enum PersistentArgumentKind { None, Int, Float, String, Bool, Object, Dynamic }

/// <summary>
/// A call saved with the scene: a method by name on a target object or component, with a fixed
/// argument or (Dynamic) the value the event carries. The method is found once per target type.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    /// <summary>
    /// Keeps failed lookups as null too, so a missing method is searched for once per key, although
    /// each Invoke still logs the error.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, PersistentArgumentKind, Type?), MethodInfo?> methods = new();

    public EngineObject? target;
    public string methodName = "";
    public PersistentArgumentKind argumentKind;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;
    public EngineObject? objectArgument;

    /// <summary>
    /// Needed for loading: FieldModel accepts this class only with a public parameterless
    /// constructor, and ValueCodec creates it through that. Without it, the public lists of calls
    /// in the events would silently drop out of documents.
    /// </summary>
    public PersistentCall() { }

    public PersistentCall(EngineObject target, string methodName, PersistentArgumentKind kind = PersistentArgumentKind.None)
    {
        this.target = target;
        this.methodName = methodName;
        argumentKind = kind;
    }

    /// <summary>Calls the method; <paramref name="dynamicValue"/> is used for <see cref="PersistentArgumentKind.Dynamic"/>.</summary>
    internal void Invoke(object? dynamicValue, Type? dynamicType)
    {
        // A call whose target fails this check does nothing and logs nothing.
        if (!target.Exists()) return;
        var type = target!.GetType();
        var method = methods.GetOrAdd((type, methodName, argumentKind, dynamicType), key => Find(key.Item1, key.Item2, key.Item3, key.Item4));
        if (method is null)
        {
            Log.Error($"An event calls {type.Name}.{methodName}, which does not exist with a {ParameterText(dynamicType)} parameter.");
            return;
        }
        // The last arm serves Dynamic. A plain SceneEvent passes no type, so there are no
        // arguments; SceneEvent<T> passes typeof(T), and a null value is still sent as one
        // argument.
        object?[]? args = argumentKind switch
        {
            PersistentArgumentKind.None => null,
            PersistentArgumentKind.Int => new object?[] { intArgument },
            PersistentArgumentKind.Float => new object?[] { floatArgument },
            PersistentArgumentKind.String => new object?[] { stringArgument },
            PersistentArgumentKind.Bool => new object?[] { boolArgument },
            PersistentArgumentKind.Object => new object?[] { objectArgument },
            _ => dynamicType is null ? null : new[] { dynamicValue },
        };
        if (method.GetParameters().Length == 0) args = null;
        // Reflection wraps what the method throws, so the inner exception is the one logged.
        // Catching it here lets the event go on to its remaining calls and listeners.
        try { method.Invoke(target, args); }
        catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"{type.Name}.{methodName} (event)"); }
    }

    private string ParameterText(Type? dynamicType) => argumentKind switch
    {
        PersistentArgumentKind.None => "no",
        PersistentArgumentKind.Dynamic => dynamicType?.Name ?? "no",
        _ => argumentKind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// The result is cached under these four inputs, so it must depend on nothing else, such as the
    /// argument's actual value.
    /// </summary>
    private static MethodInfo? Find(Type type, string name, PersistentArgumentKind kind, Type? dynamicType)
    {
        Type? parameter = kind switch
        {
            PersistentArgumentKind.None => null,
            PersistentArgumentKind.Int => typeof(int),
            PersistentArgumentKind.Float => typeof(float),
            PersistentArgumentKind.String => typeof(string),
            PersistentArgumentKind.Bool => typeof(bool),
            PersistentArgumentKind.Object => typeof(EngineObject),
            _ => dynamicType,
        };
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Private methods of the target's own class are found, but not private ones of its base
        // classes, which reflection leaves out. With several fitting overloads, the first one
        // listed wins.
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name) continue;
            var p = m.GetParameters();
            if (parameter is null && p.Length == 0) return m;
            // The method's parameter may be wider than the argument but is never converted to: a
            // Float argument fits an object parameter, while an Int argument does not fit a float
            // one.
            if (parameter is not null && p.Length == 1 && p[0].ParameterType.IsAssignableFrom(parameter)) return m;
            // The stored object is known here only as an EngineObject, so a method that takes a
            // narrower type, such as Transform, is matched as well.
            if (parameter is not null && kind == PersistentArgumentKind.Object && p.Length == 1 && typeof(EngineObject).IsAssignableFrom(p[0].ParameterType)) return m;
        }
        return null;
    }
}
