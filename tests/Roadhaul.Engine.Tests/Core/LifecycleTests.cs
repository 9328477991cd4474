using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Core;

public class LifecycleTests
{
    private static List<string> Journal => Recorder.Journal.Value;

    private static Recorder Add(SceneObject obj, string label)
    {
        var r = obj.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void LoadedSceneAwakensEveryActiveObjectBeforeAnyStart()
    {
        using var host = new TestHost();
        host.LoadBuilt("Two", () =>
        {
            Add(new SceneObject("A"), "a");
            var b = new SceneObject("B");
            Add(b, "b");
            var hidden = new SceneObject("Hidden");
            Add(hidden, "hidden");
            hidden.SetActive(false);
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Journal);
        host.Frames(1);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, Journal.Skip(4));
    }

    [Fact]
    public void InactiveObjectAwakensWhenFirstActiveInHierarchy()
    {
        using var host = new TestHost();
        host.Enter();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child");
        child.transform.SetParent(parent.transform);
        Add(child, "c");
        Assert.Empty(Journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Journal);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable" }, Journal);
    }

    [Fact]
    public void StartRunsOnceBeforeFirstUpdateAndDisableStopsUpdates()
    {
        using var host = new TestHost();
        host.Enter();
        var r = Add(new SceneObject("X"), "x");
        host.Frames(2);
        r.enabled = false;
        host.Frames(1);
        r.enabled = true;
        host.Frames(1);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.Update", "x.OnDisable", "x.OnEnable", "x.Update" }, Journal);
    }

    [Fact]
    public void DestroyWaitsForEndOfFrameAndImmediateDoesNot()
    {
        using var host = new TestHost();
        host.Enter();
        var a = new SceneObject("A");
        Add(a, "a");
        var b = new SceneObject("B");
        Add(b, "b");
        host.Frames(1);
        Journal.Clear();

        Objects.Destroy(a);
        Assert.True(a.Exists());
        Assert.NotNull(Objects.Find("A"));
        Objects.DestroyImmediate(b);
        Assert.False(b.Exists());
        Assert.Equal(new[] { "b.OnDisable", "b.OnDestroy" }, Journal);
        host.Frames(1);
        Assert.False(a.Exists());
        Assert.Null(Objects.Find("A"));
        Assert.Equal(new[] { "b.OnDisable", "b.OnDestroy", "a.Update", "a.OnDisable", "a.OnDestroy" }, Journal);
    }

    // What is going away with the frame: the component itself, its object or an object above it.
    [Theory]
    [InlineData("none", false)]
    [InlineData("component", true)]
    [InlineData("object", true)]
    [InlineData("parent", true)]
    [InlineData("child", false)]
    public void ALeavingComponentIsOneWhoseObjectOrParentIsSetToGo(string destroyed, bool leaving)
    {
        using var host = new TestHost();
        host.Enter();
        var parent = new SceneObject("Parent");
        var obj = new SceneObject("Obj");
        obj.transform.SetParent(parent.transform, false);
        var child = new SceneObject("Child");
        child.transform.SetParent(obj.transform, false);
        var r = Add(obj, "r");
        EngineObject? target = destroyed switch { "component" => r, "object" => obj, "parent" => parent, "child" => child, _ => null };
        Objects.Destroy(target);
        Assert.Equal(leaving, r.IsLeaving());
    }

    [Fact]
    public void DestroyedComponentNoLongerExistsAndObjectKeepsGoing()
    {
        using var host = new TestHost();
        host.Enter();
        var obj = new SceneObject("X");
        var r = Add(obj, "x");
        Objects.DestroyImmediate(r);
        Assert.False(r.Exists());
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(obj.Exists());
        Assert.False(((Recorder?)null).Exists());
    }

    [Fact]
    public void LookUpsByNameAndTagSeeOnlyActiveObjects()
    {
        using var host = new TestHost();
        host.Enter();
        var visible = new SceneObject("Truck") { tag = "Player" };
        var hidden = new SceneObject("Van") { tag = "AI" };
        hidden.SetActive(false);
        Assert.Same(visible, Objects.Find("Truck"));
        Assert.Same(visible, Objects.FindWithTag("Player"));
        Assert.Null(Objects.Find("Van"));
        Assert.Null(Objects.FindWithTag("AI"));
        hidden.SetActive(true);
        Assert.Same(hidden, Objects.FindWithTag("AI"));
    }

    [Fact]
    public void ObjectsMarkedToSurviveOutliveSceneLoads()
    {
        using var host = new TestHost();
        var list = host.Run.Scenes.BuildList;
        list.Add("First", () =>
        {
            new SceneObject("Keeper").AddComponent<KeepAlive>();
            new SceneObject("Scenery");
        });
        list.Add("Second", () => new SceneObject("Other"));
        host.LoadScene("First");
        host.Frames(1);
        Scenes.Load("Second");
        Assert.NotNull(Objects.Find("Scenery"));
        host.Frames(1);
        Assert.NotNull(Objects.Find("Keeper(Survivor)"));
        Assert.Null(Objects.Find("Scenery"));
        Assert.NotNull(Objects.Find("Other"));
        Assert.Equal("Second", Scenes.GetActiveScene().name);
    }

    public sealed class KeepAlive : Behaviour
    {
        protected internal override void Awake()
        {
            Objects.DontDestroyOnLoad(gameObject);
            gameObject.name = "Keeper(Survivor)";
        }
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithThatMethod()
    {
        using var host = new TestHost();
        host.Enter();
        var obj = new SceneObject("X");
        var a = obj.AddComponent<Listener>();
        var b = obj.AddComponent<OtherListener>();
        obj.SendMessage("OnHit", 3f);
        obj.SendMessage("Ping");
        Assert.Equal(3f, a.received);
        Assert.Equal(1, a.pings);
        Assert.Equal(3f, b.received);
    }

    public sealed class Listener : Behaviour
    {
        public float received;
        public int pings;
        private void OnHit(float force) => received = force;
        public void Ping() => pings++;
    }

    public sealed class OtherListener : Behaviour
    {
        public float received;
        public void OnHit(float force) => received = force;
    }

    [Fact]
    public void ExceptionInUpdateIsLoggedAndOthersStillRun()
    {
        using var host = new TestHost();
        host.Enter();
        new SceneObject("Bad").AddComponent<Thrower>();
        Add(new SceneObject("Good"), "g");
        host.Frames(2);
        Assert.Equal(2, Journal.Count(j => j == "g.Update"));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Thrower.Update"));
    }

    public sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void HostsAreSeparateRuns()
    {
        using var first = new TestHost();
        using var second = new TestHost();
        first.Enter();
        Recorder.Journal.Value.Add("first");
        second.Enter();
        Assert.Empty(Recorder.Journal.Value);
        first.Enter();
        Assert.Single(Recorder.Journal.Value);
    }
}
