/*
 * Checks how hand-written JSON is read into plain classes: the short forms accepted for colours,
 * vectors, enums and assets, and the messages given for faults. Each test enters a TestHost first,
 * then hands DataDocument.Read a text and a file name that comes back in the fault messages. Panel
 * is the target type, and its children list nests it so that deeper JSON paths can be reached. The
 * last test sets the boundary: SceneDocument refuses the three-number colour that DataDocument
 * accepts.
 */
using System.Numerics;
using Roadhaul.Engine.Serialization;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Serialization;

/// <summary>Hand-written documents read through the scene field model, with the short forms people write.</summary>
public class DataDocumentTests
{
    [Serializable]
    public sealed class Panel
    {
        public string title = "";
        public Color tint = Color.white;
        public Vector2 size;
        public CameraClearFlags clear;
        public Texture2D? picture;
        public List<Panel>? children;
    }

    /// <summary>
    /// Alpha is 1 when the text leaves it out. A hex pair is divided by 255, so 80 gives 128 / 255,
    /// about 0.502, and not the 0.5 of the list form.
    /// </summary>
    [Theory]
    [InlineData("[1, 0.5, 0]", 1f, 0.5f, 0f, 1f)]
    [InlineData("[1, 0.5, 0, 0.25]", 1f, 0.5f, 0f, 0.25f)]
    [InlineData("\"#FF8000\"", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("\"#FF800040\"", 1f, 128 / 255f, 0f, 64 / 255f)]
    public void AColourReadsFromChannelsOrHex(string written, float r, float g, float b, float a)
    {
        using var host = new TestHost().Enter();
        var panel = DataDocument.Read<Panel>($"{{ \"tint\": {written} }}", "panel.json");
        Assert.Equal(new Color(r, g, b, a), panel.tint);
    }

    [Fact]
    public void CommentsTrailingCommasAndAssetsByPathAreRead()
    {
        using var host = new TestHost().Enter();
        var picture = new Texture2D(2, 2);
        host.Run.Resources.Register("UI/Badge", picture);
        // The two children name one texture in two ways, as a bare path and as an object with an
        // asset key; both must give the registered instance itself.
        var panel = DataDocument.Read<Panel>("""
            {
              // the garage's header
              "title": "Garage",
              "size": [300, 80],
              "clear": "SolidColor",
              "children": [ { "picture": "UI/Badge" }, { "picture": { "asset": "UI/Badge" } }, ],
            }
            """, "panel.json");
        Assert.Equal(("Garage", new Vector2(300, 80), CameraClearFlags.SolidColor), (panel.title, panel.size, panel.clear));
        Assert.All(panel.children!, child => Assert.Same(picture, child.picture));
    }

    [Theory]
    [InlineData("{ \"titel\": \"Garage\" }", "panel.json: at $.titel: Panel has no saved field 'titel'")]
    [InlineData("{ \"tint\": \"#12345\" }", "panel.json: at $.tint: '#12345' is not a colour")]
    [InlineData("{ \"tint\": [1, 0] }", "panel.json: at $.tint: expected a list of 4 numbers")]
    [InlineData("{ \"children\": [ {}, { \"picture\": \"UI/Nowhere\" } ] }", "panel.json: at $.children[1].picture: the resource store holds no Texture2D 'UI/Nowhere'")]
    [InlineData("{ \"clear\": \"Sideways\" }", "panel.json: at $.clear: expected one of")]
    [InlineData("{ \"children\": [ {},\n { \"title\": } ] }", "panel.json: at $.children[1].title (line 2): ")]
    [InlineData("[]", "panel.json: at $: expected an object")]
    [InlineData("null", "panel.json: at $: the document is empty (null)")]
    public void AFaultNamesTheFileAndTheJsonPath(string json, string expected)
    {
        using var host = new TestHost().Enter();
        var fault = Assert.Throws<DataDocumentException>(() => DataDocument.Read<Panel>(json, "panel.json"));
        Assert.StartsWith(expected, fault.Message);
    }

    [Fact]
    public void SceneDocumentsKeepTheirOwnFullForms()
    {
        using var host = new TestHost().Enter();
        var obj = new SceneObject("Lamp");
        obj.AddComponent<Light>();
        var json = SceneDocument.Save([obj.transform], "lamp");
        var shortColour = System.Text.RegularExpressions.Regex.Replace(json, "\"color\":\\[[^\\]]*\\]", "\"color\":[1,1,1]");
        // Proves that the pattern matched; otherwise Validate would get the untouched document and
        // the test would say nothing about short colours.
        Assert.NotEqual(json, shortColour);
        Assert.Throws<SceneDocumentException>(() => SceneDocument.Validate(shortColour, "lamp"));
    }
}
