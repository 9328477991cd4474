using System.Reflection;
using System.Reflection.Emit;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// One saved field. Its first uses go through reflection; a field used more often than that gets an
/// accessor pair compiled for it, so reading and writing many documents does not pay reflection for
/// every value, while a start, which touches thousands of fields once or twice, compiles none of
/// them (each compiled accessor is a method the JIT has to make). A struct owner is changed in its box.
/// </summary>
internal sealed class SavedField
{
    /// <summary>Uses through reflection before the accessors are compiled.</summary>
    internal const int CompileAfterUses = 1024;

    private Func<object, object?>? compiledGet;
    private Action<object, object?>? compiledSet;
    private int gets, sets;

    public SavedField(FieldInfo info)
    {
        Info = info;
        Name = info.Name;
        FieldType = info.FieldType;
    }

    public FieldInfo Info { get; }
    public string Name { get; }
    public Type FieldType { get; }

    /// <summary>True once the accessors of this field are compiled (tests and diagnostics).</summary>
    internal bool IsCompiled => compiledGet is not null || compiledSet is not null;

    /// <summary>The field's value on a (boxed) owner.</summary>
    public object? Get(object owner)
    {
        if (compiledGet is { } get) return get(owner);
        // Counted without a lock: a second thread at worst compiles the same accessor twice.
        if (++gets >= CompileAfterUses) compiledGet = CompileGetter(Info);
        return Info.GetValue(owner);
    }

    /// <summary>Sets the field on a (boxed) owner.</summary>
    public void Set(object owner, object? value)
    {
        if (compiledSet is { } set)
        {
            set(owner, value);
            return;
        }
        if (!Info.IsInitOnly && ++sets >= CompileAfterUses) compiledSet = CompileSetter(Info);
        Info.SetValue(owner, value);
    }

    private static Func<object, object?> CompileGetter(FieldInfo f)
    {
        var method = new DynamicMethod($"get_{f.Name}", typeof(object), new[] { typeof(object) }, typeof(SavedField).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitOwner(il, f.DeclaringType!);
        il.Emit(OpCodes.Ldfld, f);
        if (f.FieldType.IsValueType) il.Emit(OpCodes.Box, f.FieldType);
        il.Emit(OpCodes.Ret);
        return (Func<object, object?>)method.CreateDelegate(typeof(Func<object, object?>));
    }

    private static Action<object, object?> CompileSetter(FieldInfo f)
    {
        var method = new DynamicMethod($"set_{f.Name}", null, new[] { typeof(object), typeof(object) }, typeof(SavedField).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        EmitOwner(il, f.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Unbox_Any, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return (Action<object, object?>)method.CreateDelegate(typeof(Action<object, object?>));
    }

    // A class owner is cast; a struct owner is unboxed to a reference into its box.
    private static void EmitOwner(ILGenerator il, Type owner) => il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
}
