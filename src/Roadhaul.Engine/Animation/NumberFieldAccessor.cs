using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>
/// Reads and writes a number field (float, double, int or bool) of a component type through
/// compiled delegates, so animating a field costs no reflection or boxing per frame.
/// </summary>
internal sealed class NumberFieldAccessor
{
    private static readonly ConcurrentDictionary<(Type, string), NumberFieldAccessor?> cache = new();

    private NumberFieldAccessor(Func<Component, float> get, Action<Component, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<Component, float> Get { get; }
    public Action<Component, float> Set { get; }

    /// <summary>The accessor for the field, or null when the type has no writable number field of that name.</summary>
    public static NumberFieldAccessor? For(Type type, string fieldName) => cache.GetOrAdd((type, fieldName), static key => Build(key.Item1, key.Item2));

    private static NumberFieldAccessor? Build(Type type, string fieldName)
    {
        FieldInfo? field = null;
        for (var t = type; t is not null && field is null; t = t.BaseType)
            field = t.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        if (field is null || field.IsInitOnly) return null;
        var kind = field.FieldType;
        if (kind != typeof(float) && kind != typeof(double) && kind != typeof(int) && kind != typeof(bool)) return null;

        var target = Expression.Parameter(typeof(Component), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var access = Expression.Field(Expression.Convert(target, type), field);
        Expression read = kind == typeof(bool)
            ? Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(access, typeof(float));
        Expression write = kind == typeof(bool)
            ? Expression.GreaterThan(value, Expression.Constant(0.5f))
            : kind == typeof(int)
                ? Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, value), typeof(int))
                : Expression.Convert(value, kind);
        var get = Expression.Lambda<Func<Component, float>>(read, target).Compile();
        var set = Expression.Lambda<Action<Component, float>>(Expression.Assign(access, write), target, value).Compile();
        return new NumberFieldAccessor(get, set);
    }
}
