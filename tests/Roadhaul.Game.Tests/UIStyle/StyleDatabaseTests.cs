using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.UIStyle;

public class StyleDatabaseTests
{
    [Fact]
    public void AStoreWithoutStylesResolvesToAnEmptyStyleThatChangesNothing()
    {
        using var host = new TestHost().Enter();
        host.Run.Resources.Folder = Path.Combine(host.DataFolder, "no-resources");
        var style = QELDUIStyle.Instance;
        Assert.True(host.Logged("Creating Arrays 2"));
        Assert.Null(style.ButtonStyles);
        Assert.Empty(QELDUIStyleDatabase.Instance.GetAllFileNamesOnlyInDirectory());
        Text? label = null;
        host.Run.Author("Empty", () =>
        {
            var (obj, apply) = StyleFixture.Styled<Text>(UIComponentType.Text);
            label = obj.GetComponent<Text>()!;
            label.fontSize = 31;
            apply.ApplyUIStyle();
        });
        Assert.Equal(31, label!.fontSize);
    }

    [Fact]
    public void TwoAssetsOfOneNameSelectTheFirstInLoadOrder()
    {
        using var host = new TestHost().Enter();
        var database = new QELDUIStyleDatabase();
        var first = new QELDUIStyle { name = "Twin" };
        database.allstyles = [new QELDUIStyle { name = "Other" }, first, new QELDUIStyle { name = "Twin" }];
        database.SetSelectedStyleIndexWithStyleName("Twin");
        Assert.Equal(1, database.GetSelectedStyleIndex());
        database.SetSelectedStyleIndexWithStyleName("Missing");
        Assert.Equal(1, database.GetSelectedStyleIndex());
        database.ApplySelectedQELDUIStyle();
        Assert.Same(first, QELDUIStyle.Instance);
    }

    [Fact]
    public void AddingToAnAssetThatIsNotCurrentAddsToTheCurrentOne()
    {
        using var fixture = new StyleFixture();
        var other = new QELDUIStyle();
        other.AddTextStyle(new QELDUIStyleComponentText("Heading"));
        Assert.Null(other.TextStyles);
        Assert.Equal("Heading", Assert.Single(fixture.Style.TextStyles!).stylename);
    }

    [Fact]
    public void NewRecordsTakeTheirDefaults()
    {
        var button = new QELDUIStyleComponentButton("Go");
        Assert.Equal((UIComponentType.Button, "Go", Transition.ColorTint), (button.Type, button.stylename, button.transition));
        Assert.Equal(["Normal", "Highlited", "Pressed", "Disabled"], [button.NormalTrigger, button.HighlitedTrigger, button.PressedTrigger, button.DisabledTrigger]);
        Assert.Equal(new Color(0, 0, 0, 0), button.colorBlock.selectedColor);
        Assert.Equal(["Option A", "Option B", "Option C"], new QELDUIStyleComponentDropDown("D").optionsList.Select(o => o.text));
        var rect = new QELDUIStyleComponentRectTransform("R");
        Assert.False(rect.localPosition_sync || rect.size_sync || rect.pivot_sync || rect.localRotation_sync || rect.localScale_sync);
        Assert.Equal(new System.Numerics.Vector2(160, 40), rect.size);
        // The two constructors of drawn records differ in name and colour only.
        Assert.Equal((Color.white, "Pic"), (new QELDUIStyleComponentImage("Pic").color, new QELDUIStyleComponentImage("Pic").stylename));
        Assert.Equal((new Color(0, 0, 0, 0), "New Style"), (new QELDUIStyleComponentImage().color, new QELDUIStyleComponentImage().stylename));
        Assert.Equal(50 / 255f, new QELDUIStyleComponentText("T").color.r, 5);
        Assert.Equal(Color.white, new QELDUIStyleComponentText().color);
        var sound = new QELDUIStyleComponentInputField("F").onEndEdit;
        Assert.Equal((128, 1f, 1f, 1f, false), (sound.Priority, sound.Volume, sound.Pitch, sound.ReverbZoneMix, sound.PlayOnAwake));
        Assert.True(new QELDUIStyleComponentButton("B").Animtor.enabled);
    }

    [Fact]
    public void TheShippedDatabaseFindsTheGamesStylesDefaultFirst()
    {
        using var host = new TestHost(setup: global::Roadhaul.Content.GameContent.Setup).Enter();
        var style = QELDUIStyle.Instance;
        Assert.True(host.Logged("Not Null QELD UI Styling Database"));
        Assert.Equal(["Roadhaul Default", "Roadhaul Night"], QELDUIStyleDatabase.Instance.GetAllFileNamesOnlyInDirectory());
        Assert.Equal("Roadhaul Default", style.name);
        var button = style.ButtonStyles!.Single(b => b.stylename == "Menu Button");
        Assert.Same(host.Run.Resources.Load<AudioClip>(UISoundFiles.ClickClip), button.Sound.eventSoundSource.Clip);
        Assert.Equal("Effects", button.Sound.eventSoundSource.Mixer!.name);
    }

    [Theory]
    // Broken JSON: the parser's position, with its line.
    [InlineData("{ \"ButtonStyles\": [ { \"stylename\": \"Go\" \"transition\": 1 } ] }", "$.ButtonStyles[0].stylename (line 1)")]
    [InlineData("{ \"ButtonStyles\": [ { },\n { \"stylename\": } ] }", "$.ButtonStyles[1].stylename (line 2)")]
    // A misspelt field is not silently dropped.
    [InlineData("{ \"ButtonStyles\": [ { \"stylename\": \"Go\", \"transitoin\": \"None\" } ] }", "$.ButtonStyles[0].transitoin")]
    // A colour with two channels.
    [InlineData("{ \"TextStyles\": [ { \"color\": [1, 0] } ] }", "$.TextStyles[0].color")]
    // A picture the resource store does not hold.
    [InlineData("{ \"ImageStyles\": [ { \"sourceImage\": \"UI/Nowhere\" } ] }", "$.ImageStyles[0].sourceImage")]
    // An enumeration value that does not exist.
    [InlineData("{ \"TextStyles\": [ { \"Alignment\": \"Sideways\" } ] }", "$.TextStyles[0].Alignment")]
    public void AMalformedDocumentIsReportedWithItsFileAndJsonPath(string json, string path)
    {
        using var host = new TestHost().Enter();
        Assert.Null(UIStyleFiles.Parse<QELDUIStyle>(json, "Broken.json", out var error));
        Assert.True(error!.StartsWith("Broken.json: at " + path + ": ", StringComparison.Ordinal), error);
    }

    [Fact]
    public void AReloadOfABrokenFileKeepsTheLastGoodLook()
    {
        using var host = new TestHost().Enter();
        var store = host.Run.Resources;
        store.Folder = Path.Combine(host.DataFolder, "resources");
        UIStyleFiles.Install(store);
        var file = UIStyleFiles.StyleFile(store, "Mine");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{ \"TextStyles\": [ { \"stylename\": \"Body\", \"FontSize\": 20 } ] }");
        Assert.Equal(20, Assert.Single(QELDUIStyle.Instance.TextStyles!).FontSize);

        File.WriteAllText(file, "{ \"TextStyles\": [ { \"stylename\": \"Body\", \"FontSize\": \"big\" } ] }");
        var line = UIStyleFiles.Reload(store, file);
        Assert.StartsWith(file + ": at $.TextStyles[0].FontSize", line);
        Assert.Equal(20, QELDUIStyle.Instance.TextStyles![0].FontSize);

        File.WriteAllText(file, "{ \"TextStyles\": [ { \"stylename\": \"Body\", \"FontSize\": 24 } ] }");
        Assert.Null(UIStyleFiles.Reload(store, file));
        Assert.Equal(24, QELDUIStyle.Instance.TextStyles![0].FontSize);
    }
}
