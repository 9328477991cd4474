using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// On a breakable vehicle part (mirror, bumper, light, cargo door): when the part's hinge or
/// fixed joint breaks, adds that joint's damage once. A part with both joints that loses both in
/// one physics step has the second counted in the next step.
/// </summary>
public class JointsManager : Behaviour
{
    /// <summary>Damage added when the fixed joint breaks, in percentage points.</summary>
    public float fixedJointScore = 3.5f;

    /// <summary>Damage added when the hinge joint breaks, in percentage points.</summary>
    public float hingeJointScore = 5.5f;

    /// <summary>The part had a hinge joint that has not been counted as broken yet.</summary>
    public bool hasHingeJoint;

    /// <summary>The part had a fixed joint that has not been counted as broken yet.</summary>
    public bool hasFixedJoint;

    public HingeJoint? hingeJoint;
    public FixedJoint? fixedJoint;
    public DamageManager? damageManager;

    protected override void Start()
    {
        damageManager = Objects.FindWithTag(GameTags.DamageManager)?.GetComponent<DamageManager>();
        hingeJoint = GetComponent<HingeJoint>();
        if (hingeJoint is not null) hasHingeJoint = true;
        fixedJoint = GetComponent<FixedJoint>();
        if (fixedJoint is not null) hasFixedJoint = true;
    }

    // A broken joint is destroyed by the physics engine, so "no longer exists" means broken.
    protected override void FixedUpdate()
    {
        if (hasHingeJoint && !hingeJoint.Exists())
        {
            hasHingeJoint = false;
            AddDamage(hingeJointScore);
        }
        else if (hasFixedJoint && !fixedJoint.Exists())
        {
            hasFixedJoint = false;
            AddDamage(fixedJointScore);
        }
    }

    private void AddDamage(float score)
    {
        var manager = DamageManager.Instance;
        if (manager.Exists()) manager!.increaseDamageScore(score);
        else Log.Warning($"Part '{name}' broke off, but the scene has no damage manager to count it.");
    }
}
