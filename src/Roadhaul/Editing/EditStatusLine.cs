using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Cli.Editing;

/// <summary>The one line the editor shows over the scene (a style file's fault, a save); never saved with the scene.</summary>
public sealed class EditStatusLine
{
    private static readonly ImageLook Strip = ImageLook.Plain(new Color(0, 0, 0, 0.72f)) with { RaycastTarget = false };
    private static readonly TextLook Normal = new(22, new Color(0.85f, 0.9f, 0.95f), FontStyle.Normal, TextAnchor.MiddleLeft);
    private static readonly Color Fault = new(1f, 0.55f, 0.45f);

    private Canvas? canvas;
    private Text? label;

    public void Show(string line, bool fault)
    {
        if (!canvas.Exists())
        {
            canvas = UIKit.Canvas("Edit Status", short.MaxValue);
            var strip = UIKit.Image("Strip", canvas.transform, UIPlace.Stretch(Vector2Zero, new(1, 0), new(0.5f, 0), new(0, 0), new(0, 40)), Strip);
            label = UIKit.Label("Line", strip.transform, UIPlace.Fill(new System.Numerics.Vector2(14, 0)), "", Normal);
        }
        label!.text = line;
        label.color = fault ? Fault : Normal.Color;
    }

    /// <summary>Takes the line away (before the scene is saved).</summary>
    public void Hide()
    {
        if (canvas.Exists()) Objects.DestroyImmediate(canvas!.gameObject);
        canvas = null;
    }

    private static System.Numerics.Vector2 Vector2Zero => System.Numerics.Vector2.Zero;
}
