using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>The UI painter's card textures belong to one window: a later window uploads its own.</summary>
[Collection(WindowCollection.Name)]
public class OverlayPainterTests
{
    private const int Width = 320, Height = 200;

    private static Texture2D Plain(Color32 colour)
    {
        var texture = new Texture2D(4, 4);
        var pixels = new Color32[16];
        Array.Fill(pixels, colour);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // A full-screen image of each texture in turn, the last on top.
    private static void Show(params Texture2D[] textures)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(Width, Height);
        foreach (var texture in textures)
        {
            var rt = (RectTransform)new SceneObject("Picture", typeof(RectTransform)).transform;
            rt.SetParent(canvas.transform, false);
            rt.sizeDelta = new Vector2(Width, Height);
            rt.gameObject.AddComponent<Image>().sprite = Sprite.Create(texture);
        }
    }

    private static Color32 Centre(Color32[] pixels) => pixels[Height / 2 * Width + Width / 2];

    [WindowFact]
    public void ATextureDrawnInAnEarlierWindowShowsItsOwnColoursInTheNext()
    {
        var red = Plain(new Color32(255, 0, 0, 255));
        using (var folder = new TempDataFolder())
        using (var first = TestWindow.Open(folder, width: Width, height: Height))
        {
            Show(red);
            first.StepFixed(1, 1.0 / 60);
            Assert.Equal(255, Centre(first.Renderer.CaptureScreen(Width, Height)).r);
        }
        using var again = new TempDataFolder();
        using var second = TestWindow.Open(again, width: Width, height: Height);
        // The blue one is uploaded first in the new window, where it may well get the red one's old name.
        Show(Plain(new Color32(0, 0, 255, 255)), red);
        second.StepFixed(1, 1.0 / 60);
        var centre = Centre(second.Renderer.CaptureScreen(Width, Height));
        Assert.True(centre.r == 255 && centre.b == 0, $"the red picture shows as {centre.r},{centre.g},{centre.b}");
    }
}
