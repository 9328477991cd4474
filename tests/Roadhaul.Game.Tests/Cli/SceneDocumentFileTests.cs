using Roadhaul.Cli.Editing;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>Ctrl+S in the editor: the document is written whole, and a failure is one line, not the end of editing.</summary>
public sealed class SceneDocumentFileTests
{
    [Fact]
    public void SavingIntoAFolderThatIsGoneSaysSoInOneLine()
    {
        using var folder = new TempDataFolder();
        var target = folder.File("gone/MainMenu.scene.json");

        Assert.False(SceneDocumentFile.TryWrite(target, "{}", out var line));
        Assert.StartsWith($"could not write {target}", line);
        Assert.DoesNotContain('\n', line);

        Assert.True(SceneDocumentFile.TryWrite(folder.File("MainMenu.scene.json"), "{ \"roots\": [] }", out line));
        Assert.Equal("{ \"roots\": [] }", File.ReadAllText(folder.File("MainMenu.scene.json")));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }
}
