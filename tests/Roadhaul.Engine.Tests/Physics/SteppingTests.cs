using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class SteppingTests
{
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    [InlineData(0.0001f, 0)]
    public void PhysicsStepsFollowScaledTime(float timeScale, int expected)
    {
        using var f = new PhysicsFixture(frameTime: 1.0 / 60.0);
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 100, 0));
        var counter = crate.gameObject.AddComponent<FixedCounter>();
        Time.timeScale = timeScale;
        f.Steps(60);
        Assert.Equal(expected, f.World.StepCount);
        Assert.Equal(expected, counter.count);
        if (expected == 0) Assert.Equal(100f, crate.position.Y);
        else Assert.True(crate.position.Y < 100f);
    }

    [Fact]
    public void SameSceneGivesTheSamePosesInTwoRuns()
    {
        var first = SimulatePile(idShift: 0);
        var second = SimulatePile(idShift: 1000);
        Assert.Equal(first.Length, second.Length);
        for (int i = 0; i < first.Length; i++) Assert.Equal(first[i], second[i]);
        // The pile really moved and interacted: not everything sits where it started.
        Assert.Contains(first, p => p.Y < 1f);
    }

    [Theory]
    [InlineData("box", 1f, 30f, CollisionDetectionMode.Discrete)]
    [InlineData("sphere", 0.2f, 30f, CollisionDetectionMode.Discrete)]
    [InlineData("box", 0.2f, 30f, CollisionDetectionMode.Discrete)]
    [InlineData("box", 2f, 30f, CollisionDetectionMode.Continuous)]
    [InlineData("sphere", 0.1f, 60f, CollisionDetectionMode.Continuous)] // Passes the wall when discrete.
    [InlineData("sphere", 0.1f, 120f, CollisionDetectionMode.Continuous)]
    public void FastBodyDoesNotPassAThinWall(string shape, float size, float speed, CollisionDetectionMode mode)
    {
        using var f = new PhysicsFixture();
        PhysicsFixture.StaticBox("Wall", new Vector3(0, 0, -10), new Vector3(10, 10, 0.2f));
        var obj = new SceneObject("Bullet");
        if (shape == "box") obj.AddComponent<BoxCollider>().size = new Vector3(size);
        else obj.AddComponent<SphereCollider>().radius = size / 2;
        var rb = obj.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.collisionDetectionMode = mode;
        rb.velocity = new Vector3(0, 0, -speed);
        f.Steps(50);
        Assert.True(rb.position.Z > -10f, $"ended at z = {rb.position.Z}");
    }

    [Fact]
    public void InterpolatedBodyShowsABlendedPoseInUpdateAndTheTruePoseInFixedUpdate()
    {
        using var f = new PhysicsFixture(frameTime: 1.0 / 90.0);
        var crate = PhysicsFixture.Body("Crate", Vector3.Zero, gravity: false);
        crate.interpolation = RigidbodyInterpolation.Interpolate;
        crate.velocity = new Vector3(10, 0, 0);
        var probe = crate.gameObject.AddComponent<PoseProbe>();
        f.Steps(90);
        Assert.NotEmpty(probe.fixedGaps);
        Assert.All(probe.fixedGaps, gap => Assert.True(gap < 1e-4f, $"FixedUpdate saw {gap} m off the true pose"));
        // In Update the drawn pose trails the true one by less than one step of travel (0.2 m) and never leads it.
        Assert.All(probe.updateLags, lag => Assert.InRange(lag, -1e-4f, 0.2001f));
        Assert.Contains(probe.updateLags, lag => lag > 0.01f && lag < 0.19f);
        // Smooth: frame-to-frame travel in Update stays close to 10 m/s × 1/90 s.
        Assert.All(probe.updateSteps.Skip(2), d => Assert.InRange(d, 0.05f, 0.17f));
    }

    [Fact]
    public void ForcesActInTheStepTheyAreAddedIn()
    {
        using var f = new PhysicsFixture();
        var crate = PhysicsFixture.Body("Crate", Vector3.Zero, gravity: false);
        crate.mass = 2f;
        crate.drag = 0;
        var pusher = crate.gameObject.AddComponent<Pusher>();
        pusher.rb = crate;
        pusher.force = new Vector3(10, 0, 0);
        f.Steps(1);
        // 10 N on 2 kg for 0.02 s.
        Assert.Equal(0.1f, crate.velocity.X, 0.001f);
        pusher.force = Vector3.Zero;
        crate.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        f.Steps(1);
        Assert.Equal(3f, crate.velocity.Z, 0.001f);
        crate.AddForceAtPosition(new Vector3(0, 1, 0), crate.worldCenterOfMass + Vector3.UnitX, ForceMode.Impulse);
        f.Steps(1);
        Assert.True(crate.angularVelocity.Z > 0.1f, $"spin {crate.angularVelocity}");
    }

    [Fact]
    public void FrozenRotationAndKinematicMove()
    {
        using var f = new PhysicsFixture();
        var spinner = PhysicsFixture.Body("Spinner", Vector3.Zero, gravity: false);
        spinner.constraints = RigidbodyConstraints.FreezeRotation;
        spinner.AddTorque(new Vector3(0, 50, 0), ForceMode.Impulse);
        var lift = PhysicsFixture.Body("Lift", new Vector3(5, 0, 0), gravity: false);
        lift.isKinematic = true;
        var mover = lift.gameObject.AddComponent<Mover>();
        mover.rb = lift;
        f.Steps(50);
        Assert.Equal(Vector3.Zero, spinner.angularVelocity);
        Assert.Equal(Quaternion.Identity, spinner.rotation);
        // The lift rose 1 m/s for one second, following its MovePosition calls.
        Assert.Equal(1f, lift.position.Y, 0.02f);
        Assert.Equal(1f, lift.transform.position.Y, 0.02f);
    }

    private static Vector3[] SimulatePile(int idShift)
    {
        if (idShift > 0) Jitter2.World.RequestId(idShift);
        using var f = new PhysicsFixture();
        f.MeshGround();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            var rb = PhysicsFixture.Body("Crate" + i, new Vector3((i % 3) * 0.7f - 0.7f, 1f + i * 0.9f, (i % 2) * 0.3f));
            rb.transform.rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.1f, 0);
            bodies.Add(rb);
        }
        f.Steps(200);
        return bodies.SelectMany(b => new[] { b.position, new Vector3(b.rotation.X, b.rotation.Y, b.rotation.Z) }).ToArray();
    }

    private sealed class FixedCounter : Behaviour
    {
        public int count;

        protected internal override void FixedUpdate() => count++;
    }

    private sealed class Pusher : Behaviour
    {
        public Rigidbody rb = null!;
        public Vector3 force;

        protected internal override void FixedUpdate() => rb.AddForce(force);
    }

    private sealed class Mover : Behaviour
    {
        public Rigidbody rb = null!;

        protected internal override void FixedUpdate() => rb.MovePosition(rb.position + new Vector3(0, 1, 0) * Time.deltaTime);
    }

    private sealed class PoseProbe : Behaviour
    {
        public readonly List<float> fixedGaps = new(), updateLags = new(), updateSteps = new();
        private Rigidbody rb = null!;
        private float lastX = float.NaN;

        protected internal override void Start() => rb = GetComponent<Rigidbody>()!;

        protected internal override void FixedUpdate() => fixedGaps.Add(Vector3.Distance(transform.position, rb.position));

        protected internal override void Update()
        {
            float x = transform.position.X;
            updateLags.Add(rb.position.X - x);
            if (!float.IsNaN(lastX)) updateSteps.Add(x - lastX);
            lastX = x;
        }
    }
}
