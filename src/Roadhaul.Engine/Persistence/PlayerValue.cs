namespace Roadhaul.Engine.Persistence;

/// <summary>
/// One saved value. Floats are kept as their bit pattern, so equality is bit-exact
/// (0 and -0 differ) and the database stores them without any rounding.
/// </summary>
internal readonly record struct PlayerValue(PlayerDataType Type, int Bits, string? Text)
{
    public static PlayerValue FromInt(int value) => new(PlayerDataType.Int, value, null);

    public static PlayerValue FromFloat(float value) => new(PlayerDataType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PlayerValue FromString(string value) => new(PlayerDataType.String, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Bits);

    public bool Equals(PlayerValue other) => Type == other.Type && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Type, Bits, Text);
}
