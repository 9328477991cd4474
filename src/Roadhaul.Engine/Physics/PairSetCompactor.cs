using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Keeps the physics engine's broad-phase pair set small. The engine never shrinks that set below
/// 16384 slots and walks every slot twice per engine step, so a scene with a few dozen touching
/// pairs spends most of its broad phase on empty slots. The set's insides are reached by
/// reflection resolved once; where they are not as expected, this logs once and does nothing.
/// </summary>
internal sealed class PairSetCompactor
{
    /// <summary>Slots the set is brought down to: room for 512 pairs before the engine grows it again.</summary>
    internal const int CompactSlots = 1024;

    private static readonly Access? access = Access.Resolve();

    private readonly DynamicTree tree;
    private readonly object? set;
    private readonly object[] argument = new object[1];

    public PairSetCompactor(DynamicTree tree)
    {
        this.tree = tree;
        set = access?.PairsField.GetValue(tree);
    }

    /// <summary>Moves the pairs into a set of <see cref="CompactSlots"/> slots when the set is large and nearly empty.</summary>
    public void Compact()
    {
        if (set is null || access is null) return;
        var (slots, count) = tree.HashSetInfo;
        if (slots <= CompactSlots || count * 4 > CompactSlots) return;
        var old = (Array)access.SlotsField.GetValue(set)!;
        // A pair is 8 bytes, its two body ids read together as one long; 0 marks an empty slot.
        var ids = Unsafe.As<long[]>(old);
        access.SlotsField.SetValue(set, Array.CreateInstance(access.PairType, CompactSlots));
        access.CountField.SetValue(set, 0);
        // The engine's own Add places each pair, so its hashing and probing stay its own.
        for (int i = 0; i < ids.Length; i++)
        {
            if (ids[i] == 0) continue;
            argument[0] = old.GetValue(i)!;
            access.Add.Invoke(set, argument);
        }
        argument[0] = null!;
    }

    private sealed record Access(FieldInfo PairsField, FieldInfo SlotsField, FieldInfo CountField, MethodInfo Add, Type PairType)
    {
        public static Access? Resolve()
        {
            const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var pairs = typeof(DynamicTree).GetField("potentialPairs", any);
            var setType = pairs?.FieldType;
            var slots = setType?.GetField("Slots", any);
            var count = setType?.GetField("count", any);
            var pairType = slots?.FieldType.GetElementType();
            var add = pairType is null ? null : setType!.GetMethod("Add", any, new[] { pairType });
            if (pairs is null || slots is null || count is null || count.FieldType != typeof(int) || pairType is null || add is null
                || !pairType.IsValueType || Marshal.SizeOf(pairType) != sizeof(long))
            {
                Log.Warning("Physics: the engine's pair set is not as expected; it keeps its full size.");
                return null;
            }
            return new Access(pairs, slots, count, add, pairType);
        }
    }
}
