using System.Numerics;
using Roadhaul.Engine.Serialization;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Serialization;

public class SceneDocumentTests
{
    private static void BuildEveryKind()
    {
        var root = new SceneObject("Root") { tag = "Player", layer = 5 };
        root.transform.localPosition = new Vector3(1, 2, 3);
        root.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        root.transform.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform, false);
        child.SetActive(false);
        var f = root.AddComponent<EveryField>();
        var g = child.AddComponent<EveryField>();
        g.enabled = false;
        f.count = -7; f.big = 1L << 40; f.ratio = 0.1f; f.precise = Math.PI; f.flag = true; f.small = 200;
        f.text = "Ünïcødé 名前 🚚"; f.gear = Gear.Reverse;
        f.v2 = new(1, 2); f.v3 = new(3, 4, 5); f.v4 = new(6, 7, 8, 9); f.q = Quaternion.Normalize(new(1, 2, 3, 4));
        f.color = new Color(0.1f, 0.2f, 0.3f, 0.4f); f.color32 = new Color32(1, 2, 3, 4); f.rect = new Rect(1, 2, 3, 4);
        f.numbers = new[] { 1, 2, 3 }; f.words = new() { "a", "b" };
        f.reward = new Reward { label = "gold", coins = 500, weights = new() { 0.5f, 0.25f } };
        f.rewards = new[] { new Reward { label = "x" } };
        f.range = new Range2 { min = -1, max = 1 };
        f.otherObject = child; f.otherComponent = g; f.someTransform = child.transform; f.objects = new() { root, child };
        var asset = new TextAsset("hello");
        EngineRun.Current.Resources.Register("Text/Hello", asset);
        f.asset = asset;
        f.onPressed.Bind(g, "Press");
        f.onValue.BindDynamic(g, "Receive");
        f.Secret = 42;
        f.cache = 99;
        f.notSavable = () => { };
    }

    [Fact]
    public void EveryKindOfFieldSurvivesSaveAndLoad()
    {
        using var host = new TestHost();
        host.LoadBuilt("Every", BuildEveryKind);
        var root = Objects.Find("Root")!;
        var f = root.GetComponent<EveryField>()!;
        var child = root.transform.Find("Child")!.gameObject;
        var g = child.GetComponent<EveryField>()!;

        Assert.Equal(("Player", 5), (root.tag, root.layer));
        Assert.Equal(new Vector3(1, 2, 3), root.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), root.transform.localScale);
        Assert.False(child.activeSelf);
        Assert.False(g.enabled);
        Assert.Equal((-7, 1L << 40, 0.1f, Math.PI, true, (byte)200), (f.count, f.big, f.ratio, f.precise, f.flag, f.small));
        Assert.Equal("Ünïcødé 名前 🚚", f.text);
        Assert.Equal(Gear.Reverse, f.gear);
        Assert.Equal((new Vector2(1, 2), new Vector3(3, 4, 5), new Vector4(6, 7, 8, 9)), (f.v2, f.v3, f.v4));
        Assert.Equal(Quaternion.Normalize(new(1, 2, 3, 4)), f.q);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), f.color);
        Assert.Equal(new Color32(1, 2, 3, 4), f.color32);
        Assert.Equal(new Rect(1, 2, 3, 4), f.rect);
        Assert.Equal(new[] { 1, 2, 3 }, f.numbers);
        Assert.Equal(new[] { "a", "b" }, f.words);
        Assert.Equal(("gold", 500), (f.reward!.label, f.reward.coins));
        Assert.Equal(new[] { 0.5f, 0.25f }, f.reward.weights);
        Assert.Equal("x", f.rewards.Single().label);
        Assert.Equal((-1f, 1f), (f.range.min, f.range.max));
        Assert.Same(child, f.otherObject);
        Assert.Same(g, f.otherComponent);
        Assert.Same(child.transform, f.someTransform);
        Assert.Equal(new[] { root, child }, f.objects);
        Assert.Equal("hello", f.asset!.text);
        Assert.Equal(42, f.Secret);
        Assert.Equal(0, f.cache);
        Assert.Null(f.notSavable);

        f.onValue.Invoke(17);
        Assert.Equal(17, g.received);
        f.onPressed.Invoke();
        Assert.Equal(-1, g.received);
    }

    [Fact]
    public void SavedDocumentLoadsBackIntoAnIdenticalDocument()
    {
        using var host = new TestHost();
        host.Run.Scenes.KeepsActiveDocument = true;
        host.LoadBuilt("Every", BuildEveryKind);
        var first = host.Run.Scenes.ActiveDocument!;
        var again = SceneDocument.Save(host.World.Roots, "Every");
        Assert.Equal(first, again);
    }

    [Theory]
    [InlineData("not json", "$")]
    [InlineData("""{"format":1,"roots":[{"id":1,"name":"A","tag":"Untagged","layer":0,"active":true,"components":[{"id":2,"type":"Roadhaul.Engine.Transform"},{"id":3,"type":"No.Such.Type"}]}]}""", "$.roots[0].components[1].type")]
    [InlineData("""{"format":1,"roots":[{"id":1,"name":"A","tag":"Untagged","layer":0,"active":true,"components":[{"id":2,"type":"Roadhaul.Engine.Transform"},{"id":3,"type":"Roadhaul.Engine.Tests.Serialization.EveryField","fields":{"otherObject":{"ref":99}}}]}]}""", "$.roots[0].components[1].fields.otherObject")]
    [InlineData("""{"format":1,"roots":[{"id":1,"name":"A","tag":"Untagged","layer":0,"active":true,"components":[{"id":2,"type":"Roadhaul.Engine.Transform"},{"id":3,"type":"Roadhaul.Engine.Tests.Serialization.EveryField","fields":{"count":"seven"}}]}]}""", "$.roots[0].components[1].fields.count")]
    [InlineData("""{"format":1,"roots":[{"id":1,"name":"A","tag":"Untagged","layer":0,"active":true,"components":[{"id":2,"type":"Roadhaul.Engine.Transform","fields":{"localPosition":[1,2]}}]}]}""", "$.roots[0].components[0].fields.localPosition")]
    [InlineData("""{"format":1,"roots":[{"id":1,"name":"A","tag":"Untagged","layer":0,"active":true,"components":[{"id":2,"type":"Roadhaul.Engine.Transform"},{"id":3,"type":"Roadhaul.Engine.Tests.Serialization.EveryField","fields":{"gear":"Sideways"}}]}]}""", "$.roots[0].components[1].fields.gear")]
    public void BadDocumentFailsNamingTheDocumentAndPathAndLeavesNothingBehind(string json, string path)
    {
        using var host = new TestHost();
        host.Enter();
        var e = Assert.Throws<SceneDocumentException>(() => SceneDocument.Load(json, host.World, "Broken"));
        Assert.Equal("Broken", e.Document);
        Assert.Equal(path, e.JsonPath);
        Assert.Contains("'Broken'", e.Message);
        Assert.Empty(host.World.Objects);
    }

    [Fact]
    public void InstantiatePointsInsideReferencesIntoTheCopyAndKeepsOutsideOnes()
    {
        using var host = new TestHost();
        host.Enter();
        var outside = new SceneObject("Outside");
        var template = new SceneObject("Truck");
        var wheel = new SceneObject("Wheel");
        wheel.transform.SetParent(template.transform, false);
        var f = template.AddComponent<EveryField>();
        f.otherObject = wheel;
        f.objects = new() { outside };
        var asset = new TextAsset("unregistered");
        f.asset = asset;
        f.onPressed.AddListener(() => { });
        template.transform.position = new Vector3(5, 0, 0);

        var copy = Objects.Instantiate(template);
        var cf = copy.GetComponent<EveryField>()!;
        Assert.Equal("Truck(Clone)", copy.name);
        Assert.NotSame(wheel, cf.otherObject);
        Assert.Same(copy.transform.Find("Wheel")!.gameObject, cf.otherObject);
        Assert.Same(outside, cf.objects[0]);
        Assert.Same(asset, cf.asset);
        Assert.Equal(0, cf.onPressed.listenerCount);
        Assert.Equal(new Vector3(5, 0, 0), copy.transform.position);

        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(0, 10, 0);
        var child = Objects.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, child.transform.parent);
        Assert.Equal(new Vector3(5, 10, 0), child.transform.position);
    }

    [RunInAuthoring]
    public sealed class Stamp : Behaviour
    {
        public string stampedIn = "";
        public int updates;

        protected internal override void LateUpdate()
        {
            if (Application.isEditor && !Application.isPlaying) stampedIn = "authoring";
            updates++;
        }
    }

    [Fact]
    public void AuthoringPassRunsMarkedComponentsOnceAndTheSavedSceneKeepsTheResult()
    {
        using var host = new TestHost();
        host.LoadBuilt("Stamped", () => new SceneObject("S").AddComponent<Stamp>());
        var stamp = Objects.Find("S")!.GetComponent<Stamp>()!;
        Assert.Equal("authoring", stamp.stampedIn);
        Assert.Equal(1, stamp.updates);
        Assert.False(Application.isEditor);
        Assert.True(Application.isPlaying);
        host.Frames(1);
        Assert.Equal(2, stamp.updates);
    }

    [RunInAuthoring(OnHiddenObjects = true)]
    public sealed class HiddenStamp : Behaviour
    {
        public int updates, lateUpdates, starts;

        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
        protected internal override void LateUpdate() => lateUpdates++;
    }

    // Only a type that asks is reached on hidden objects, and there it is never started (the object is not woken).
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void AuthoringPassReachesHiddenObjectsOnlyForTypesThatAskForThem(bool hidden, bool asks, int updates)
    {
        using var host = new TestHost();
        host.LoadBuilt("Hidden", () =>
        {
            var parent = new SceneObject("Panel");
            var child = new SceneObject("Part");
            child.transform.SetParent(parent.transform, false);
            if (asks) child.AddComponent<HiddenStamp>();
            else child.AddComponent<Stamp>();
            parent.SetActive(!hidden);
        });
        var part = Objects.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.name == "Part").gameObject;
        if (!asks)
        {
            Assert.Equal(updates, part.GetComponent<Stamp>()!.updates);
            return;
        }
        var stamp = part.GetComponent<HiddenStamp>()!;
        Assert.Equal((updates, updates), (stamp.updates, stamp.lateUpdates));
        if (hidden) Assert.Equal(0, stamp.starts);
    }

    [Fact]
    public void AsyncLoadBuildsOverSeveralFramesAndWaitsForActivation()
    {
        using var host = new TestHost();
        host.Run.Scenes.BuildList.Add("A", () => new SceneObject("InA"));
        host.Run.Scenes.BuildList.Add("B", () => new SceneObject("InB"));
        host.LoadScene("A");
        var op = Scenes.LoadAsync("B")!;
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { host.Frames(1); seen.Add(op.progress); }
        Assert.True(seen.Distinct().Count() >= 2);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.NotNull(Objects.Find("InA"));
        op.allowSceneActivation = true;
        host.Frames(1);
        Assert.True(op.isDone);
        Assert.Null(Objects.Find("InA"));
        Assert.NotNull(Objects.Find("InB"));
        Assert.Equal(1, Scenes.GetActiveScene().buildIndex);
    }

    [Fact]
    public void BuildListFindsScenesByExactNameAndIndex()
    {
        using var host = new TestHost();
        host.Run.Scenes.BuildList.Add("Menu", () => new SceneObject("M"));
        host.Run.Scenes.BuildList.Add("Level", () => new SceneObject("L"));
        host.LoadScene("Menu");
        Scenes.Load(1);
        host.Frames(1);
        Assert.Equal("Level", Scenes.GetActiveScene().name);
        Scenes.Load("level");
        host.Frames(1);
        Assert.Equal("Level", Scenes.GetActiveScene().name);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'level'"));
    }
}
