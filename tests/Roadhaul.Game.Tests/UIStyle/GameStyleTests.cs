using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.UIStyle;
using GameContent = global::Roadhaul.Content.GameContent;

namespace Roadhaul.Game.Tests.UIStyle;

public class GameStyleTests
{
    [Fact]
    public void EveryMenuControlOfTheGalleryTakesItsLookFromTheCurrentStyleAsset()
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        var day = Buttons(host, "Roadhaul Default");
        using var night = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        var dark = Buttons(night, "Roadhaul Night");
        Assert.NotEqual(day, dark);

        host.Enter();
        foreach (var control in Objects.FindObjectsOfType<Selectable>())
        {
            var kind = UIStyleKit.KindOf(control)!.Value;
            Assert.True(control.GetComponents<QELDUIStyleApply>().Any(a => a.Type == kind), $"{control.name} ({kind}) has no style");
        }
        // The click player added while authoring was also set before the scene was saved.
        var click = Objects.FindObjectsOfType<QELDUIStyleApply>().First(a => a.Type == UIComponentType.Button && a.name == "Button Normal").Source1!;
        Assert.Equal(("ClickSound", "Effects", false), (click.clip!.name, click.outputAudioMixerGroup!.name, click.playOnAwake));
        Assert.False(host.Logs.Entries.Any(e => e.Level == LogLevel.Error), string.Join("\n", host.Logs.Entries));
    }

    // The resting colours of the gallery's main buttons after loading it with the named style asset current.
    private static Color[] Buttons(TestHost host, string style)
    {
        var database = QELDUIStyleDatabase.Instance;
        database.RefreshDatabase();
        database.SetSelectedStyleIndexWithStyleName(style);
        database.ApplySelectedQELDUIStyle();
        Assert.Equal(style, QELDUIStyle.Instance.name);
        host.LoadScene(global::Roadhaul.Content.UIGalleryScene.Name);
        return Objects.FindObjectsOfType<Button>().Where(b => b.name == "Button Normal").Select(b => b.colors.normalColor).ToArray();
    }
}
