using System.Numerics;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class UIDriverTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        public void Select(int level) => calls.Add($"Select({level})");
        public void Rename(string name) => calls.Add($"Rename({name})");
        public void SetSound(bool on) => calls.Add($"SetSound({on})");
        public void Go() => calls.Add("Go");
    }

    // Canvas/Menu holds, in this order: Level2, Level3, Locked (not interactable), Name, Sound (a toggle), Go;
    // Canvas/Hidden (inactive) holds Level4.
    private static Recorder Menu(UIFixture ui)
    {
        var recorder = new SceneObject("Handler").AddComponent<Recorder>();
        var menu = ui.Rect("Menu", size: new Vector2(1200, 800));
        var hidden = ui.Rect("Hidden");
        Button Add(string name, Transform parent, float y)
        {
            var image = ui.Add<Image>(name, parent, new Vector2(300, 60), new Vector2(0, y));
            return image.gameObject.AddComponent<Button>();
        }
        Add("Level2", menu, 300).onClick.Bind(recorder, nameof(Recorder.Select), 2);
        Add("Level3", menu, 200).onClick.Bind(recorder, nameof(Recorder.Select), 3);
        var locked = Add("Locked", menu, 100);
        locked.onClick.Bind(recorder, nameof(Recorder.Select), 5);
        locked.interactable = false;
        Add("Name", menu, 0).onClick.Bind(recorder, nameof(Recorder.Rename), "Bob");
        var sound = ui.Add<Image>("Sound", menu, new Vector2(60, 60), new Vector2(0, -100)).gameObject.AddComponent<Toggle>();
        sound.onValueChanged.BindDynamic(recorder, nameof(Recorder.SetSound));
        Add("Go", menu, -200).onClick.Bind(recorder, nameof(Recorder.Go));
        Add("Level4", hidden, 0).onClick.Bind(recorder, nameof(Recorder.Select), 4);
        hidden.gameObject.SetActive(false);
        ui.Host.Frames(1);
        return recorder;
    }

    [Theory]
    [InlineData("Select", "Level2")]             // any argument: the first in hierarchy order
    [InlineData("Select(3)", "Level3")]
    [InlineData("Select( 3 )", "Level3")]
    [InlineData("Select(5)", null)]              // bound, but not interactable
    [InlineData("Select(4)", null)]              // bound, but under an inactive panel
    [InlineData("Select(9)", null)]
    [InlineData("Rename(\"Bob\")", "Name")]
    [InlineData("Rename(Bob)", "Name")]
    [InlineData("Rename(Bo)", null)]
    [InlineData("SetSound", "Sound")]            // a toggle's change counts as its click
    [InlineData("Go()", "Go")]
    [InlineData("Select()", null)]               // empty brackets: only a call without an argument
    [InlineData("Canvas/Menu/Level3", "Level3")]
    [InlineData("Canvas/Menu/Locked", null)]
    [InlineData("Canvas/Hidden/Level4", null)]
    [InlineData("Menu/Level3", null)]            // paths start at a root
    [InlineData("Unbound", null)]
    public void FindsTheFirstActiveInteractableControlATargetNames(string text, string? expected)
    {
        using var ui = new UIFixture();
        Menu(ui);
        var target = ControlTarget.Parse(text, out var error);
        Assert.True(target is not null, error);
        Assert.Equal(expected, ui.Host.UI.Find(target!)?.name);
    }

    [Fact]
    public void PressClicksThroughTheEventSystemOnceAndWithTheBoundArgument()
    {
        using var ui = new UIFixture();
        var recorder = Menu(ui);
        ui.Host.Press("Select(3)");
        ui.Host.Press("SetSound");
        ui.Host.Press("Go");

        Assert.Equal(new[] { "Select(3)", "SetSound(True)", "Go" }, recorder.calls);
        // A real pointer did it: it rests over the control and the press selected it.
        var go = ui.Host.UI.Find(ControlTarget.Parse("Go", out _)!)!;
        Assert.Same(go.gameObject, ui.UI.EventSystem.hoveredGraphic?.gameObject);
        Assert.Same(go.gameObject, ui.UI.EventSystem.currentSelectedGameObject);
    }

    [Fact]
    public void ACoveredOrMissingControlIsRefusedAndNotClicked()
    {
        using var ui = new UIFixture();
        var recorder = Menu(ui);
        ui.Add<Image>("Cover", size: new Vector2(1920, 1080));
        ui.Host.Frames(1);

        Assert.False(ui.Host.UI.TryPress(ControlTarget.Parse("Go", out _)!, out var covered));
        Assert.Equal("'Canvas/Menu/Go' is covered by 'Canvas/Cover'", covered);
        Assert.False(ui.Host.UI.TryPress(ControlTarget.Parse("Select(9)", out _)!, out var missing));
        Assert.Equal("no active control is bound to Select(9)", missing);
        Assert.Empty(recorder.calls);
    }

    [Theory]
    [InlineData("Canvas//Go", "empty name")]
    [InlineData("Select(3", "neither a method name")]
    [InlineData("Go Now", "neither a method name")]
    [InlineData("", "neither a method name")]
    public void BadTargetSyntaxSaysWhy(string text, string expected)
    {
        Assert.Null(ControlTarget.Parse(text, out var error));
        Assert.Contains(expected, error);
    }
}
