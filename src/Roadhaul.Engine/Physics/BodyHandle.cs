using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// One engine body and the colliders it carries: a <see cref="Rigidbody"/>'s body, or the body of
/// one static collider. The engine body sits at the centre of mass; <see cref="anchor"/> is the
/// transform that moves with it.
/// </summary>
internal sealed class BodyHandle
{
    public BodyHandle(JBody body, Rigidbody? owner, Transform anchor, int order, PhysicsWorld world)
    {
        this.world = world;
        shapesDirty = true;
        this.body = body;
        this.owner = owner;
        this.anchor = anchor;
        this.order = order;
        body.Tag = this;
    }

    public readonly JBody body;
    public readonly Rigidbody? owner;
    public readonly Transform anchor;

    /// <summary>Creation order, used to report contact pairs in a stable order.</summary>
    public readonly int order;
    public readonly List<Collider> colliders = new(1);
    private readonly PhysicsWorld world;
    private bool dirty;

    /// <summary>The shapes must be built anew before the next step or query; marking it tells the world to look.</summary>
    public bool shapesDirty
    {
        get => dirty;
        set
        {
            dirty = value;
            if (value) world.shapesMayBeDirty = true;
        }
    }
    public bool removed;

    /// <summary>Centre of mass in the anchor's space (unscaled).</summary>
    public Vector3 localCenterOfMass;

    /// <summary>The anchor transform's version right after physics last wrote or read it.</summary>
    public int syncedVersion = -1;

    /// <summary>Anchor poses of the last two physics steps, for interpolated drawing.</summary>
    public Vector3 previousPosition, currentPosition;
    public Quaternion previousRotation = Quaternion.Identity, currentRotation = Quaternion.Identity;
    public bool showingInterpolated;

    /// <summary>The last two drawn poses a playback noted (<see cref="PhysicsWorld.NoteDrawnPoses"/>).</summary>
    public Vector3 earlierDrawnPosition, lastDrawnPosition;
    public Quaternion earlierDrawnRotation = Quaternion.Identity, lastDrawnRotation = Quaternion.Identity;
    public bool drawnNoted;

    /// <summary>Linear velocity before the current sub-step (relative velocity of new contacts).</summary>
    public Vector3 velocityBeforeStep;

    /// <summary>Whether some component hears this body's collision callbacks, as of the current step.</summary>
    public bool hearsCollisions;

    public bool IsStatic => owner is null;

    /// <summary>The anchor pose the engine body stands for now.</summary>
    public void ReadPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = body.Orientation;
        position = (Vector3)body.Position - Vector3.Transform(localCenterOfMass, rotation);
    }

    /// <summary>Puts the engine body where the anchor pose says.</summary>
    public void WritePose(Vector3 position, Quaternion rotation)
    {
        world.shapeVersion++;
        rotation = Quaternion.Normalize(rotation);
        body.Orientation = rotation;
        body.Position = position + Vector3.Transform(localCenterOfMass, rotation);
    }

    /// <summary>Moves the anchor transform to a pose and remembers that physics did it.</summary>
    public void WriteTransform(Vector3 position, Quaternion rotation)
    {
        anchor.SetPositionAndRotation(position, rotation);
        syncedVersion = anchor.version;
    }
}
