using System.Numerics;

namespace Roadhaul.Content.Yard;

/// <summary>The yard's challenges, in the order "next challenge" steps through them (after the last comes the first).</summary>
public static class YardChallenges
{
    public static readonly YardChallenge[] All =
    {
        // Nose out of the bay's mouth, so the only way in is backwards between the cones.
        new("REVERSE INTO THE BAY", "Back the truck into the bay behind you and hold it inside the lines until the dial fills.",
            YardGoal.Bay, new Vector3(30, 0, -30), 180, new Vector3(30, 0, -56), 0,
            Line(26.6f, 33.4f, -44f, -36f, 4f), 250, 60 * 120, 3),
        // A bay along the kerb with cones standing for the cars parked at each end.
        new("PARALLEL PARK", "Slot the truck into the bay along the kerb without touching the cones at either end.",
            YardGoal.Bay, new Vector3(18, 0, -44), 90, new Vector3(-6, 0, -56), 90,
            new[] { new Vector3(-17.5f, 0, -57), new Vector3(-17.5f, 0, -55), new Vector3(5.5f, 0, -57), new Vector3(5.5f, 0, -55), new Vector3(-6, 0, -59.4f) },
            300, 60 * 150, 3),
        new("DOCK AT THE RAMP", "Back up to the loading ramp at the end of the yard until the rear meets the dock.",
            YardGoal.Finish, new Vector3(8, 0, 22), 0, new Vector3(8, 0, 52), 0,
            Line(4.4f, 11.6f, 40f, 48f, 4f), 300, 60 * 120, 3),
        new("CONE SLALOM", "Weave left and right of each cone down the lane and through the gate at its end.",
            YardGoal.Finish, new Vector3(-12, 0, 4), 180, new Vector3(-12, 0, 56), 180,
            new[] { new Vector3(-12, 0, 14), new Vector3(-12, 0, 24), new Vector3(-12, 0, 34), new Vector3(-12, 0, 44) },
            200, 60 * 90, 4),
    };

    // Cones in two rows at x = left and right, every step metres from z0 to z1.
    private static Vector3[] Line(float left, float right, float z0, float z1, float step)
    {
        var cones = new List<Vector3>();
        for (float z = z0; z <= z1 + 0.01f; z += step)
        {
            cones.Add(new Vector3(left, 0, z));
            cones.Add(new Vector3(right, 0, z));
        }
        return cones.ToArray();
    }

    /// <summary>The challenge to build for a stored index; an index the yard does not hold takes the first (the controller logs it).</summary>
    public static int Checked(int index) => index >= 0 && index < All.Length ? index : 0;
}
