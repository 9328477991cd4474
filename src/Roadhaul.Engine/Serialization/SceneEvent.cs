using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>What a persistent call passes to its method.</summary>
public enum PersistentArgumentKind { Void, Int, Float, String, Bool, Object, Dynamic }

/// <summary>
/// One call saved with a scene: a method of a component, by name, with an optional fixed argument
/// (or, for <see cref="PersistentArgumentKind.Dynamic"/>, the value the event carries).
/// </summary>
[Serializable]
public class PersistentCall
{
    public Component? target;
    public string methodName = "";
    public PersistentArgumentKind argumentKind;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;
    public EngineObject? objectArgument;

    private MethodInfo? resolved;
    private Type? resolvedFor;
    private string resolvedName = "";
    private object?[]? argumentBuffer;

    /// <summary>Calls the method; <paramref name="dynamicValue"/> is passed when the kind is Dynamic.</summary>
    public void Invoke(object? dynamicValue, Type? dynamicType)
    {
        if (!target.Exists() || methodName.Length == 0) return;
        var method = Resolve(dynamicType);
        if (method is null) return;
        try
        {
            if (argumentKind == PersistentArgumentKind.Void) method.Invoke(target, null);
            else
            {
                argumentBuffer ??= new object?[1];
                argumentBuffer[0] = argumentKind switch
                {
                    PersistentArgumentKind.Int => intArgument,
                    PersistentArgumentKind.Float => floatArgument,
                    PersistentArgumentKind.String => stringArgument,
                    PersistentArgumentKind.Bool => boolArgument,
                    PersistentArgumentKind.Object => objectArgument,
                    _ => dynamicValue,
                };
                method.Invoke(target, argumentBuffer);
            }
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"event call {target!.GetType().Name}.{methodName} on '{target.gameObject.name}'");
        }
    }

    private MethodInfo? Resolve(Type? dynamicType)
    {
        var type = target!.GetType();
        if (resolvedFor == type && ReferenceEquals(resolvedName, methodName)) return resolved;
        resolvedFor = type;
        resolvedName = methodName;
        var parameter = argumentKind switch
        {
            PersistentArgumentKind.Void => null,
            PersistentArgumentKind.Int => typeof(int),
            PersistentArgumentKind.Float => typeof(float),
            PersistentArgumentKind.String => typeof(string),
            PersistentArgumentKind.Bool => typeof(bool),
            PersistentArgumentKind.Object => objectArgument?.GetType() ?? typeof(EngineObject),
            _ => dynamicType,
        };
        resolved = PersistentCallResolver.Find(type, methodName, parameter);
        if (resolved is null)
            Log.Error($"Event target {type.Name} on '{target.gameObject.name}' has no method '{methodName}' taking {(parameter is null ? "no argument" : parameter.Name)}.");
        return resolved;
    }
}

internal static class PersistentCallResolver
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string, Type?), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name, Type? parameter) => cache.GetOrAdd((type, name, parameter), static key =>
    {
        var (t, n, p) = key;
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
            foreach (var m in c.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n) continue;
                var ps = m.GetParameters();
                if (p is null && ps.Length == 0) return m;
                if (p is not null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(p)) return m;
            }
        return null;
    });
}

/// <summary>An event saved with a scene (persistent calls) that code can also listen to at run time.</summary>
[Serializable]
public class SceneEvent
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds a saved call to a method without parameters.</summary>
    public PersistentCall AddPersistentCall(Component target, string methodName)
    {
        var call = new PersistentCall { target = target, methodName = methodName };
        persistentCalls.Add(call);
        return call;
    }

    /// <summary>Calls every persistent call in order, then every runtime listener.</summary>
    public void Invoke()
    {
        for (int i = 0; i < persistentCalls.Count; i++) persistentCalls[i].Invoke(null, null);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}

/// <summary>An event carrying a value (a slider's value, a toggle's state, an input field's text).</summary>
[Serializable]
public class SceneEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds a saved call that receives the event's value.</summary>
    public PersistentCall AddPersistentCall(Component target, string methodName, PersistentArgumentKind kind = PersistentArgumentKind.Dynamic)
    {
        var call = new PersistentCall { target = target, methodName = methodName, argumentKind = kind };
        persistentCalls.Add(call);
        return call;
    }

    public void Invoke(T value)
    {
        object? boxed = null;
        for (int i = 0; i < persistentCalls.Count; i++)
        {
            var call = persistentCalls[i];
            if (call.argumentKind == PersistentArgumentKind.Dynamic) boxed ??= value;
            call.Invoke(boxed, typeof(T));
        }
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}
