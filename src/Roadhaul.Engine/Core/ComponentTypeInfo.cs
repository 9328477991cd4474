using System.Collections.Concurrent;
using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>
/// What the engine needs to know about a component type, found by reflection once per type:
/// which per-frame methods it overrides, and its methods by name for invocations and messages.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly ConcurrentDictionary<string, MethodInfo?> parameterless = new();
    private readonly ConcurrentDictionary<string, MethodInfo[]> byName = new();

    private ComponentTypeInfo(Type type)
    {
        Type = type;
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        var authoring = (RunInAuthoringAttribute?)Attribute.GetCustomAttribute(type, typeof(RunInAuthoringAttribute), inherit: true);
        RunsInAuthoring = authoring is not null;
        RunsInAuthoringWhenHidden = authoring is { OnHiddenObjects: true };
    }

    public Type Type { get; }
    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool RunsInAuthoring { get; }

    /// <summary>The authoring pass also reaches this type on hidden objects (Update and LateUpdate only).</summary>
    public bool RunsInAuthoringWhenHidden { get; }

    /// <summary>Which contact callbacks the type overrides, as the physics found them on first use (-1 until then).</summary>
    internal int contactMask = -1;

    /// <summary>What the type is to the UI's layout and draw-order passes, as the UI found it on first use (-1 until then).</summary>
    internal int uiRoles = -1;

    public static ComponentTypeInfo Of(Type type) => cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    /// <summary>A method of that name without parameters, public or private, searched up the class chain.</summary>
    public MethodInfo? ParameterlessMethod(string name) => parameterless.GetOrAdd(name, n =>
    {
        for (var t = Type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(n, InstanceMethods | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    });

    /// <summary>Every method of that name with zero or one parameter, most derived first.</summary>
    public MethodInfo[] MethodsNamed(string name) => byName.GetOrAdd(name, n =>
    {
        var found = new List<MethodInfo>();
        var seen = new HashSet<string>();
        for (var t = Type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
                if (m.Name == n && m.GetParameters().Length <= 1 && seen.Add(Signature(m)))
                    found.Add(m);
        return found.ToArray();
    });

    private static string Signature(MethodInfo m) => string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, InstanceMethods, null, Type.EmptyTypes, null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
