using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.Trucks;

/// <summary>
/// On a breakable truck part (mirror, bumper, lamp, door) held to its truck by a joint. When the
/// truck starts, the part leaves the truck's hierarchy so physics alone moves it; while the joint
/// holds, the part follows the truck when game code moves the truck (a reset, a respawn), and it
/// goes with the truck when the truck is destroyed. Once the joint breaks the part is debris: it
/// stays where it falls and no longer counts as the player.
/// </summary>
public sealed class BreakablePart : Behaviour
{
    /// <summary>The body of the truck the part hangs on.</summary>
    public Rigidbody? truck;

    /// <summary>The part's pose in the truck's space, taken when it starts.</summary>
    public Vector3 mountPosition;
    public Quaternion mountRotation = Quaternion.Identity;

    /// <summary>A part further than this from its mount (metres) was left behind by a moved truck.</summary>
    public float followDistance = 0.75f;

    private Joint? joint;
    private Rigidbody? body;

    /// <summary>True once the part's joint has broken.</summary>
    public bool IsBroken => !joint.Exists();

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        joint = GetComponent<Joint>();
        if (!truck.Exists()) truck = joint?.connectedBody;
        if (truck.Exists())
        {
            var t = truck!.transform;
            mountPosition = t.InverseTransformPoint(transform.position);
            mountRotation = Quaternion.Normalize(Quaternion.Inverse(t.rotation) * transform.rotation);
        }
        // A body under another body's transform would be dragged by it; physics moves the part alone.
        if (transform.parent is not null) transform.SetParent(null, true);
    }

    protected override void FixedUpdate()
    {
        if (!joint.Exists())
        {
            enabled = false;
            return;
        }
        if (!truck.Exists())
        {
            Objects.Destroy(gameObject);
            return;
        }
        var t = truck!.transform;
        var mount = t.TransformPoint(mountPosition);
        if (Vector3.DistanceSquared(transform.position, mount) <= followDistance * followDistance) return;
        transform.SetPositionAndRotation(mount, t.rotation * mountRotation);
        if (body is not null)
        {
            body.velocity = truck.velocity;
            body.angularVelocity = truck.angularVelocity;
        }
    }

    /// <summary>Sent by physics when the joint gives way.</summary>
    public void OnJointBreak(float force) => gameObject.tag = BuiltInTags.Untagged;
}
