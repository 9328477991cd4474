/*
 * Picks the fields of a type that go into documents, fixes their order and decides whether a
 * field's type can be held. For builds the list on first request and caches it per type.
 * ValueCodec uses that list both to write a record and to match names when reading, so a change to
 * the rules here affects both directions.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Which fields of a type are saved: public instance fields (not readonly, not marked
/// <see cref="NotSavedAttribute"/>) and private ones marked <see cref="SavedAttribute"/>, of the
/// types a scene document can hold. Found once per type.
/// </summary>
internal static class FieldModel
{
    private static readonly ConcurrentDictionary<Type, SavedField[]> cache = new();
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SavedField[] For(Type type) => cache.GetOrAdd(type, Build);

    private static SavedField[] Build(Type type)
    {
        var chain = new List<Type>();
        // Puts base classes first and stops below the engine's own base types, whose fields are
        // therefore not included. For B : A : Component the chain is A, B. The walk is needed
        // because reflection on B alone leaves out the private fields of A.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(ValueType); t = t.BaseType)
            chain.Insert(0, t);
        var fields = new List<SavedField>();
        foreach (var t in chain)
            foreach (var f in t.GetFields(Declared))
            {
                // NotSaved is tested first, so it wins over Saved. A '<' in the name marks the
                // backing field of an auto-property, such as <Speed>k__BackingField.
                if (f.IsDefined(typeof(NotSavedAttribute)) || f.IsLiteral || f.Name.Contains('<')) continue;
                bool saved = f.IsDefined(typeof(SavedAttribute));
                if (!saved && (!f.IsPublic || f.IsInitOnly)) continue;
                if (!IsSupported(f.FieldType, 0))
                {
                    // Only an explicit Saved mark makes an unsupported type an error; a plain
                    // public field of such a type is left out silently.
                    if (saved) throw new InvalidOperationException($"{t.Name}.{f.Name} is marked [Saved] but a scene document cannot hold a {f.FieldType.Name}.");
                    continue;
                }
                fields.Add(new SavedField(f));
            }
        return fields.ToArray();
    }

    public static bool IsSupported(Type t, int depth)
    {
        // Depth counts the arrays, lists and nullables around a type: for List<int>, the list is
        // at 0 and int at 1. The fields inside a record are not checked here but when the record's
        // own type is modelled.
        if (depth > 8) return false;
        if (t.IsPrimitive || t == typeof(string) || t.IsEnum || t == typeof(decimal)) return t != typeof(IntPtr) && t != typeof(UIntPtr);
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion)) return true;
        if (t == typeof(Color) || t == typeof(Color32) || t == typeof(Rect)) return true;
        if (typeof(EngineObject).IsAssignableFrom(t)) return true;
        if (t.IsArray) return t.GetArrayRank() == 1 && IsSupported(t.GetElementType()!, depth + 1);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsSupported(t.GetGenericArguments()[0], depth + 1);
        if (Nullable.GetUnderlyingType(t) is { } inner) return IsSupported(inner, depth + 1);
        if (typeof(Delegate).IsAssignableFrom(t) || t.IsInterface || t.IsPointer) return false;
        // The attribute must be on the type itself, since inherited ones are not counted. An
        // abstract class passes without a constructor because ValueCodec takes the concrete type
        // from $type when reading.
        return t.GetCustomAttributes(typeof(SerializableAttribute), false).Length > 0 && (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null || t.IsAbstract);
    }
}
