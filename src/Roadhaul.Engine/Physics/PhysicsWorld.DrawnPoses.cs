using System.Numerics;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Notes where every interpolated body is drawn now, keeping the pose noted before it: a playback that runs its
    /// frames slower than the screen draws the bodies between the two (<see cref="DrawBetweenNotedPoses"/>).
    /// <paramref name="restart"/> forgets the earlier pose (after a jump), so the blend starts from the pose now.
    /// </summary>
    public void NoteDrawnPoses(bool restart)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            if (h.owner!.interpolation != RigidbodyInterpolation.Interpolate) continue;
            var t = h.anchor;
            var (p, r) = (t.position, t.rotation);
            if (restart || !h.drawnNoted) (h.earlierDrawnPosition, h.earlierDrawnRotation) = (p, r);
            else (h.earlierDrawnPosition, h.earlierDrawnRotation) = (h.lastDrawnPosition, h.lastDrawnRotation);
            (h.lastDrawnPosition, h.lastDrawnRotation) = (p, r);
            h.drawnNoted = true;
        }
    }

    /// <summary>
    /// Draws every interpolated body at <paramref name="fraction"/> of the way from the earlier noted pose to the
    /// last one. Only the drawing moves: physics puts each body's true pose back before its next step or Update,
    /// as it does after interpolating. Call it after LateUpdate; a body game code moved since is left alone.
    /// </summary>
    public void DrawBetweenNotedPoses(float fraction)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            if (!h.drawnNoted || h.owner!.interpolation != RigidbodyInterpolation.Interpolate) continue;
            if (h.anchor.version != h.syncedVersion) continue;
            var p = Vector3.Lerp(h.earlierDrawnPosition, h.lastDrawnPosition, fraction);
            var r = Quaternion.Slerp(h.earlierDrawnRotation, h.lastDrawnRotation, fraction);
            h.WriteTransform(p, r);
            h.showingInterpolated = true;
        }
    }
}
