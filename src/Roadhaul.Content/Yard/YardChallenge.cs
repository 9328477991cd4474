using System.Numerics;

namespace Roadhaul.Content.Yard;

/// <summary>How a yard challenge is done: by standing in a painted bay until its dial fills, or by reaching a finish.</summary>
public enum YardGoal { Bay, Finish }

/// <summary>
/// One practice challenge of the yard. Positions are yard metres; a heading of 0° faces the yard's
/// far end (−Z) and 90° faces −X. Time is in sixtieths of a second, as the countdown counts.
/// </summary>
public sealed record YardChallenge(
    string Title, string Task, YardGoal Goal,
    Vector3 Start, float StartHeading,
    Vector3 GoalAt, float GoalHeading,
    Vector3[] Cones, int CashReward, float Time, int Chances);
