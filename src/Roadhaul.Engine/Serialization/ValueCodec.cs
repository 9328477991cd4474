/*
 * Converts values between .NET objects and JSON nodes by recursion over their types. Write picks a
 * form from the runtime type of the value, and WriteFields calls it again for each field of a
 * record. Read picks by the declared type instead, tries the special forms first and treats what
 * is left as a record, whose fields ReadFields fills by calling Read again. A path travels down
 * with each read, so a fault raised through Bad names the exact spot in the document. Engine
 * objects are not written inline: the reference table turns them into references and back.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Turns saved field values into JSON and back, following the field model. Given <paramref name="byPath"/>, it also
/// reads the shorter forms people write by hand: an asset as its resource path, a colour as three channels or hex.
/// </summary>
internal sealed class ValueCodec(IReferenceTable references, string document, ResourceReferences? byPath = null)
{
    public JsonNode? Write(object? value, Type declared)
    {
        if (value is null) return null;
        switch (value)
        {
            case string s: return JsonValue.Create(s);
            case bool b: return JsonValue.Create(b);
            // JSON has no literal for NaN or the infinities, so these go out as the words "NaN",
            // "Infinity" and "-Infinity", the texts TryNumber accepts on the way back.
            case float f: return float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));
            case double d: return double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture));
            // Enums are stored by name, so renaming a member breaks saved documents while
            // renumbering it does not.
            case Enum e: return JsonValue.Create(e.ToString());
            case Vector2 v: return Floats(v.X, v.Y);
            case Vector3 v: return Floats(v.X, v.Y, v.Z);
            case Vector4 v: return Floats(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return Floats(q.X, q.Y, q.Z, q.W);
            case Color c: return Floats(c.r, c.g, c.b, c.a);
            case Rect r: return Floats(r.x, r.y, r.width, r.height);
            case Color32 c: return new JsonArray(c.r, c.g, c.b, c.a);
            // This case has to come before the record code below, or the object's fields would be
            // written in place of a reference. An object that no longer exists is saved as null.
            case EngineObject o: return o.Exists() ? references.Write(o) : null;
        }
        var type = value.GetType();
        // Bool, float and double were handled above, so this is mainly for the integer types.
        // Decimal holds the full range of long and ulong exactly.
        if (type.IsPrimitive || value is decimal) return JsonValue.Create(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
        if (value is IList list && (type.IsArray || type.IsGenericType))
        {
            // The element type becomes the declared type of each item, so an item of a derived
            // class gets its own $type.
            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var array = new JsonArray();
            foreach (var item in list) array.Add(Write(item, element));
            return array;
        }
        var obj = new JsonObject();
        // A $type is needed only where the reader could not tell the type from the field. A
        // nullable struct also differs from its declared type, since it boxes as the plain struct,
        // but the value type test keeps $type out because Read unwraps the nullable itself.
        if (type != declared && !declared.IsValueType) obj["$type"] = TypeRegistry.NameOf(type);
        WriteFields(value, obj);
        return obj;
    }

    public void WriteFields(object owner, JsonObject into)
    {
        foreach (var f in FieldModel.For(owner.GetType()))
            into[f.Name] = Write(f.Get(owner), f.FieldType);
    }

    private static JsonArray Floats(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(JsonValue.Create(v));
        return a;
    }

    public object? Read(JsonNode? node, Type type, DocumentPath path)
    {
        if (node is null)
        {
            // Null suits reference types and nullable values only. For an int field it gives
            // "expected a whole number, found null".
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) throw Bad(path, $"expected a {Describe(type)}, found null");
            return null;
        }
        // A nullable with a value boxes as its inner type, so the inner result can be returned
        // unchanged.
        if (Nullable.GetUnderlyingType(type) is { } inner) return Read(node, inner, path);
        if (type == typeof(string)) return node is JsonValue v && v.TryGetValue(out string? s) ? s : throw Bad(path, $"expected text, found {Kind(node)}");
        if (type == typeof(bool)) return node is JsonValue bv && bv.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? bv.GetValue<bool>() : throw Bad(path, $"expected true or false, found {Kind(node)}");
        if (type == typeof(float)) return (float)Number(node, path);
        if (type == typeof(double)) return Number(node, path);
        if (type.IsEnum)
        {
            // TryParse also takes comma-joined names and digits held in text, which is how
            // ToString writes combined flags and values without a name. A bare JSON number is
            // refused.
            if (node is JsonValue ev && ev.TryGetValue(out string? name) && Enum.TryParse(type, name, ignoreCase: false, out var parsed)) return parsed;
            throw Bad(path, $"expected one of {string.Join(", ", Enum.GetNames(type))}, found {node.ToJsonString()}");
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (node is JsonValue nv && nv.GetValueKind() == JsonValueKind.Number && TryDecimal(nv, out decimal dec))
            {
                // ChangeType checks the range, so 300 for a byte becomes a fault with a path. A
                // fraction is rounded, with halves going to the even neighbour: 2.5 gives 2 for an
                // int.
                try { return Convert.ChangeType(dec, type, CultureInfo.InvariantCulture); }
                catch (OverflowException) { throw Bad(path, $"{dec} does not fit a {Describe(type)}"); }
            }
            throw Bad(path, $"expected a {Describe(type)}, found {Kind(node)}");
        }
        if (type == typeof(Vector2)) { var f = FloatArray(node, 2, path); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = FloatArray(node, 3, path); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = FloatArray(node, 4, path); return new Vector4(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Quaternion)) { var f = FloatArray(node, 4, path); return new Quaternion(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Color)) return byPath is null ? ColorOf(FloatArray(node, 4, path)) : HandWrittenColor(node, path);
        if (type == typeof(Rect)) { var f = FloatArray(node, 4, path); return new Rect(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Color32)) { var f = FloatArray(node, 4, path); return new Color32((byte)f[0], (byte)f[1], (byte)f[2], (byte)f[3]); }
        // Must precede the next test, which accepts only objects and would reject a path. An
        // object node still falls through to the reference table.
        if (byPath is not null && typeof(EngineObject).IsAssignableFrom(type) && node is JsonValue pv && pv.TryGetValue(out string? assetPath))
            return byPath.Load(assetPath, type, path);
        if (typeof(EngineObject).IsAssignableFrom(type))
            return node is JsonObject r ? references.Read(r, type, path) : throw Bad(path, $"expected a reference to a {type.Name}, found {Kind(node)}");
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (node is not JsonArray items) throw Bad(path, $"expected a list, found {Kind(node)}");
            var array = Array.CreateInstance(element, items.Count);
            // The list's path is turned into text once here, not again for each element.
            var text = path.ToString();
            for (int i = 0; i < items.Count; i++) array.SetValue(Read(items[i], element, DocumentPath.At(text, i)), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            if (node is not JsonArray items) throw Bad(path, $"expected a list, found {Kind(node)}");
            var list = (IList)Activator.CreateInstance(type, items.Count)!;
            var text = path.ToString();
            for (int i = 0; i < items.Count; i++) list.Add(Read(items[i], element, DocumentPath.At(text, i)));
            return list;
        }
        if (node is not JsonObject fields) throw Bad(path, $"expected a {type.Name} record, found {Kind(node)}");
        var actual = type;
        // Without a $type the declared type is built.
        if (fields["$type"] is JsonValue tv && tv.TryGetValue(out string? typeName))
        {
            actual = TypeRegistry.Find(typeName) ?? throw Bad(path.Member("$type"), $"unknown type '{typeName}'");
            if (!type.IsAssignableFrom(actual)) throw Bad(path.Member("$type"), $"'{typeName}' is not a {type.Name}");
        }
        // Checked before construction, which would otherwise fail without a document path.
        // Interfaces count as abstract too.
        if (actual.IsAbstract) throw Bad(path, $"{actual.Name} is abstract; the record needs a $type");
        // Needs a public parameterless constructor on a class. The instance stays boxed, so a
        // struct's fields are set in the same box that is returned.
        var instance = Activator.CreateInstance(actual)!;
        ReadFields(instance, fields, path.ToString());
        return instance;
    }

    /// <summary>Sets the saved fields of <paramref name="owner"/> from a JSON object; unknown names are faults.</summary>
    public void ReadFields(object owner, JsonObject fields, string path)
    {
        // The loop follows the document's names, not the model's. A saved field the document
        // leaves out therefore keeps the value it already has, such as its initializer's.
        var model = FieldModel.For(owner.GetType());
        foreach (var (name, value) in fields)
        {
            // Read has already used this entry to choose the type, and it names no field.
            if (name == "$type") continue;
            SavedField? field = null;
            foreach (var f in model)
                if (f.Name == name) { field = f; break; }
            if (field is null) throw Bad(DocumentPath.Of(path, name), $"{owner.GetType().Name} has no saved field '{name}'");
            field.Set(owner, Read(value, field.FieldType, DocumentPath.Of(path, name)));
        }
    }

    private double Number(JsonNode node, DocumentPath path) =>
        TryNumber(node, out double value) ? value : throw Bad(path, $"expected a number, found {Kind(node)}");

    private static bool TryNumber(JsonNode node, out double value)
    {
        if (node is JsonValue v)
        {
            if (v.GetValueKind() == JsonValueKind.Number)
            {
                // Parsed text answers to double; a float made in memory only to float.
                if (v.TryGetValue(out double d)) { value = d; return true; }
                if (v.TryGetValue(out float f)) { value = f; return true; }
                if (TryDecimal(v, out var dec)) { value = (double)dec; return true; }
            }
            // Only these three exact words count as numbers; text such as "1.5" is refused.
            if (v.TryGetValue(out string? s) && s is "NaN" or "Infinity" or "-Infinity") { value = double.Parse(s, CultureInfo.InvariantCulture); return true; }
        }
        value = 0;
        return false;
    }

    // A value parsed from text converts to any number type; one built in memory (a copy) only to its own.
    private static bool TryDecimal(JsonValue v, out decimal value)
    {
        // Decimal goes first because Write stores whole numbers that way, and because it keeps
        // large ones exact: 9007199254740993 would come through double as 9007199254740992.
        if (v.TryGetValue(out value)) return true;
        if (v.TryGetValue(out double d)) { value = (decimal)d; return true; }
        if (v.TryGetValue(out float f)) { value = (decimal)f; return true; }
        if (v.TryGetValue(out long l)) { value = l; return true; }
        if (v.TryGetValue(out int i)) { value = i; return true; }
        if (v.TryGetValue(out ulong ul)) { value = ul; return true; }
        if (v.TryGetValue(out uint ui)) { value = ui; return true; }
        if (v.TryGetValue(out short s)) { value = s; return true; }
        if (v.TryGetValue(out ushort us)) { value = us; return true; }
        if (v.TryGetValue(out byte b)) { value = b; return true; }
        if (v.TryGetValue(out sbyte sb)) { value = sb; return true; }
        return false;
    }

    /// <summary>
    /// Three channels mean an opaque colour.
    /// </summary>
    private static Color ColorOf(float[] f) => new(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);

    private Color HandWrittenColor(JsonNode node, DocumentPath path)
    {
        if (node is JsonValue v && v.TryGetValue(out string? text))
        {
            var hex = text.StartsWith('#') ? text[1..] : text;
            // The length is tested separately because TryParse would also accept shorter numbers,
            // such as "FFF".
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var c))
                throw Bad(path, $"'{text}' is not a colour: write #RRGGBB, #RRGGBBAA or [r, g, b, a] with channels 0..1");
            // Six digits are moved up a byte and given full alpha, so both lengths unpack alike.
            // FF8000 becomes FF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
            if (hex.Length == 6) c = (c << 8) | 0xFF;
            return new Color((c >> 24) / 255f, ((c >> 16) & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, (c & 0xFF) / 255f);
        }
        // Any length other than three is checked against four, so the fault message asks for four
        // numbers.
        return ColorOf(FloatArray(node, node is JsonArray { Count: 3 } ? 3 : 4, path));
    }

    private float[] FloatArray(JsonNode node, int count, DocumentPath path)
    {
        if (node is not JsonArray a || a.Count != count) throw Bad(path, $"expected a list of {count} numbers, found {node.ToJsonString()}");
        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            // A JSON null inside an array is a null node, so it must be caught before TryNumber.
            // The fault points at the element, not the whole list.
            var item = a[i] ?? throw Bad(path.Element(i), "expected a number, found null");
            result[i] = TryNumber(item, out double d) ? (float)d : throw Bad(path.Element(i), $"expected a number, found {Kind(item)}");
        }
        return result;
    }

    private static string Kind(JsonNode node) => node switch
    {
        JsonArray => "a list",
        JsonObject => "an object",
        JsonValue v => v.GetValueKind() switch
        {
            JsonValueKind.String => "text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true/false",
            _ => "a value",
        },
        _ => "a value",
    };

    private static string Describe(Type t) => t == typeof(int) ? "whole number" : t.Name;

    /// <summary>
    /// Returns the exception and leaves throwing to the caller, which lets it stand in throw
    /// expressions after ?? and ?:.
    /// </summary>
    public SceneDocumentException Bad(DocumentPath path, string problem) => new(document, path.ToString(), problem);
}
