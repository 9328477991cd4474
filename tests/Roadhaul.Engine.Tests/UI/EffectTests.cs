using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class EffectTests
{
    private static UIMesh Build(UIFixture ui, Image image)
    {
        ui.Layout();
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        foreach (var c in image.gameObject.Components)
            if (c is IMeshModifier m && c is Behaviour { enabled: true }) m.ModifyMesh(mesh, image);
        return mesh;
    }

    [Fact]
    public void ShadowDrawsAnOffsetTintedCopyUnderTheElement()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Box", size: new Vector2(100, 100));
        image.color = new Color(1, 1, 1, 0.5f);
        var shadow = image.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 1);
        shadow.effectDistance = new Vector2(4, -6);
        var mesh = Build(ui, image);
        Assert.Equal(2, mesh.Count);
        Assert.Equal(new Vector2(-46, -56), mesh[0].v0.position);
        Assert.Equal(new Color32(0, 0, 0, 128), mesh[0].v0.color);
        Assert.Equal(new Color32(255, 255, 255, 128), mesh[1].v0.color);
        shadow.useGraphicAlpha = false;
        Assert.Equal(255, Build(ui, image)[0].v0.color.a);
    }

    [Fact]
    public void OutlineIsAShadowDrawnInFourDirections()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Box", size: new Vector2(100, 100));
        var outline = image.gameObject.AddComponent<Outline>();
        outline.effectDistance = new Vector2(2, -2);
        Assert.IsAssignableFrom<Shadow>(outline);
        var mesh = Build(ui, image);
        Assert.Equal(5, mesh.Count);
        var offsets = Enumerable.Range(0, 4).Select(i => mesh[i].v0.position - new Vector2(-50, -50)).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(2, -2), new(2, 2), new(-2, -2), new(-2, 2) }, offsets);
        Assert.Equal(new Vector2(-50, -50), mesh[4].v0.position);
    }

    [Theory]
    [InlineData(GradientDirection.Horizontal, 0f, 255, 255)]
    [InlineData(GradientDirection.Vertical, 0f, 255, 0)]
    [InlineData(GradientDirection.Angle, 180f, 0, 0)]
    [InlineData(GradientDirection.Angle, -90f, 0, 255)]
    public void GradientRunsFromTheFirstColourToTheSecond(GradientDirection direction, float rotation, byte lowerLeftRed, byte upperLeftRed)
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Box", size: new Vector2(100, 50));
        var g = image.gameObject.AddComponent<UIGradient>();
        g.direction = direction;
        g.rotation = rotation;
        g.color1 = Color.red;
        g.color2 = Color.blue;
        var mesh = Build(ui, image);
        Assert.Equal(lowerLeftRed, mesh[0].v0.color.r);
        Assert.Equal(upperLeftRed, mesh[0].v1.color.r);
    }

    [Fact]
    public void DiagonalGradientPutsFourColoursInTheCorners()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Box", size: new Vector2(100, 100));
        var g = image.gameObject.AddComponent<UIGradient>();
        g.direction = GradientDirection.Diagonal;
        (g.color1, g.color2, g.color3, g.color4) = (Color.red, Color.green, Color.blue, Color.white);
        var q = Build(ui, image)[0];
        Assert.Equal(Color.blue.ToColor32(), q.v0.color);
        Assert.Equal(Color.red.ToColor32(), q.v1.color);
        Assert.Equal(Color.green.ToColor32(), q.v2.color);
        Assert.Equal(Color.white.ToColor32(), q.v3.color);
    }

    [Fact]
    public void ShineAddsLightOnlyWhereItsBandIsAndSweepsWithTime()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Box", size: new Vector2(200, 100));
        var shiny = image.gameObject.AddComponent<UIShiny>();
        shiny.play = false;
        shiny.effectFactor = 0.5f;
        var mesh = Build(ui, image);
        Assert.True(mesh.Count > 1);
        Assert.All(mesh.Quads[1..].ToArray(), q => Assert.Equal(UIBlend.Additive, q.blend));
        shiny.effectFactor = 0f;
        Assert.Equal(1, Build(ui, image).Count);

        shiny.play = true;
        shiny.duration = 1;
        shiny.loopDelay = 0;
        ui.Host.Seconds(0.5);
        Assert.InRange(shiny.effectFactor, 0.4f, 0.6f);
    }
}
