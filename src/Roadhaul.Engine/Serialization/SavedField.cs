using System.Reflection;
using System.Reflection.Emit;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// One saved field with an accessor pair compiled once, so reading and writing documents does not
/// go through reflection for every value. A struct owner is changed in its box.
/// </summary>
internal sealed class SavedField
{
    public SavedField(FieldInfo info)
    {
        Info = info;
        Name = info.Name;
        FieldType = info.FieldType;
        Get = CompileGetter(info);
        Set = info.IsInitOnly ? info.SetValue : CompileSetter(info);
    }

    public FieldInfo Info { get; }
    public string Name { get; }
    public Type FieldType { get; }

    /// <summary>The field's value on a (boxed) owner.</summary>
    public Func<object, object?> Get { get; }

    /// <summary>Sets the field on a (boxed) owner.</summary>
    public Action<object, object?> Set { get; }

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
