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

    [Fact]
    public void ABrokenDefaultDocumentKeepsTheBuiltInDefaultLookNotTheNightOne()
    {
        using var resources = new TempDataFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "Resources");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(resources.Path, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var broken = Path.Combine(resources.Path, QELDUIStyle.styleResourcesRelativePath, "Roadhaul Default.json");
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"TextStyles\": [", "\"TextStyles\": [ { \"FontSize\": \"large\" },"));

        using var host = new TestHost(GameContent.CreateBuildList(), setup: run =>
        {
            run.Resources.Folder = resources.Path;
            GameContent.Setup(run);
        }).Enter();

        Assert.Equal("Roadhaul Default", QELDUIStyle.Instance.name);
        Assert.NotEmpty(QELDUIStyle.Instance.ButtonStyles!);
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(broken) && e.Message.Contains("$.TextStyles[0]") && e.Message.Contains("built-in"));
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
