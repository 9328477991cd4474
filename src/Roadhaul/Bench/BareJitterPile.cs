using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadhaul.Cli;

/// <summary>
/// The physics benchmark's pile in a bare Jitter2 world with the engine's own settings (repeatable
/// solver order, triangle-edge filter, two sub-steps a fixed step, the same drag): what the pile
/// costs before our world's bookkeeping, so the ratio between the two is our overhead.
/// </summary>
internal sealed class BareJitterPile : IDisposable
{
    private const float SubStep = 0.01f, AngularDragPerSecond = 0.05f;
    private readonly World world = new() { SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = new TriangleEdgeCollisionFilter() };

    public BareJitterPile(int boxes, Vector3[] groundVertices, int[] groundTriangles, Func<int, (Vector3 position, Quaternion rotation)> place)
    {
        world.Gravity = new Vector3(0, -9.81f, 0);
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        var mesh = new TriangleMesh(groundVertices.Select(v => (JVector)v).ToArray(), groundTriangles, ignoreDegenerated: true);
        ground.AddShapes(Enumerable.Range(0, mesh.Indices.Length).Select(i => (RigidBodyShape)new TriangleShape(mesh, i)), MassInertiaUpdateMode.Preserve);
        float angularDamping = 1f - 1f / (1f + AngularDragPerSecond * SubStep);
        for (int i = 0; i < boxes; i++)
        {
            var body = world.CreateRigidBody();
            var (position, rotation) = place(i);
            body.Position = position;
            body.Orientation = rotation;
            body.AddShape(new BoxShape(1));
            body.SetMassInertia(1);
            body.Damping = (0, angularDamping);
        }
    }

    /// <summary>One fixed step: two engine sub-steps.</summary>
    public void Step()
    {
        world.Step(SubStep, multiThread: false);
        world.Step(SubStep, multiThread: false);
    }

    public void Dispose() => world.Dispose();
}
