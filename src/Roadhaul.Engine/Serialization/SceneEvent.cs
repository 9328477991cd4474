namespace Roadhaul.Engine;

/// <summary>
/// An event of a control or component: persistent calls saved with the scene, then listeners
/// added at run time, called in that order.
/// </summary>
[Serializable]
public class SceneEvent
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    /// <summary>Adds a persistent call (authoring functions bind scene methods with it).</summary>
    public SceneEvent Bind(EngineObject target, string methodName)
    {
        persistentCalls.Add(new PersistentCall(target, methodName));
        return this;
    }

    /// <summary>Adds a persistent call with a fixed argument.</summary>
    public SceneEvent Bind(EngineObject target, string methodName, object argument)
    {
        var call = new PersistentCall(target, methodName);
        switch (argument)
        {
            case int i: call.argumentKind = PersistentArgumentKind.Int; call.intArgument = i; break;
            case float f: call.argumentKind = PersistentArgumentKind.Float; call.floatArgument = f; break;
            case string s: call.argumentKind = PersistentArgumentKind.String; call.stringArgument = s; break;
            case bool b: call.argumentKind = PersistentArgumentKind.Bool; call.boolArgument = b; break;
            case EngineObject o: call.argumentKind = PersistentArgumentKind.Object; call.objectArgument = o; break;
            default: throw new ArgumentException($"A persistent call cannot carry a {argument.GetType().Name}.");
        }
        persistentCalls.Add(call);
        return this;
    }

    public void Invoke()
    {
        foreach (var call in persistentCalls) call.Invoke(null, null);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}

/// <summary>An event that carries a value (a slider's value, a toggle's state, an edited text).</summary>
[Serializable]
public class SceneEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    /// <summary>Adds a persistent call that receives the event's value.</summary>
    public SceneEvent<T> BindDynamic(EngineObject target, string methodName)
    {
        persistentCalls.Add(new PersistentCall(target, methodName, PersistentArgumentKind.Dynamic));
        return this;
    }

    /// <summary>Adds a persistent call without the value, or with a fixed argument.</summary>
    public SceneEvent<T> Bind(EngineObject target, string methodName, object? argument = null)
    {
        var plain = new SceneEvent();
        if (argument is null) plain.Bind(target, methodName); else plain.Bind(target, methodName, argument);
        persistentCalls.AddRange(plain.persistentCalls);
        return this;
    }

    public void Invoke(T value)
    {
        foreach (var call in persistentCalls) call.Invoke(value, typeof(T));
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}
