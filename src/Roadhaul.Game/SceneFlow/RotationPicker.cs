using Roadhaul.Engine;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// The draw the loading screen's rotators share. An entry is free this cycle while its mark equals
/// <c>freeBit</c>; showing it flips its mark. When none is free the bit flips, which frees them all
/// without clearing the marks. The entry on screen is never drawn again straight away.
/// </summary>
public static class RotationPicker
{
    /// <summary>True when no entry is free this cycle (also for no entries).</summary>
    public static bool AllDone(bool[] marks, bool freeBit)
    {
        foreach (var mark in marks)
            if (mark == freeBit) return false;
        return true;
    }

    /// <summary>A free entry other than <paramref name="last"/>, drawn evenly; flips <paramref name="freeBit"/> first when the cycle is over. A single entry is always 0.</summary>
    public static int Pick(bool[] marks, ref bool freeBit, int last)
    {
        if (marks.Length == 1) return 0;
        if (AllDone(marks, freeBit)) freeBit = !freeBit;
        int candidates = 0;
        for (int i = 0; i < marks.Length; i++)
            if (IsCandidate(marks, freeBit, last, i)) candidates++;
        int chosen = RandomRange.Int(0, candidates);
        for (int i = 0; i < marks.Length; i++)
            if (IsCandidate(marks, freeBit, last, i) && chosen-- == 0) return i;
        return 0;
    }

    /// <summary>Marks <paramref name="index"/> as shown in this cycle.</summary>
    public static void MarkShown(bool[] marks, bool freeBit, int index) => marks[index] = !freeBit;

    private static bool IsCandidate(bool[] marks, bool freeBit, int last, int i) => marks[i] == freeBit && i != last;
}
