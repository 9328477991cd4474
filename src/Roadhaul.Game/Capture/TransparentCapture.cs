using Roadhaul.Engine;

namespace Roadhaul.Game.Capture;

/// <summary>The two renders a transparent capture composes: the camera's view cleared to opaque black, then to opaque white.</summary>
public static class TransparentCapture
{
    /// <summary>
    /// Draws <paramref name="camera"/> twice into an off-screen buffer of <paramref name="width"/>×<paramref name="height"/>
    /// and reads both back. The camera's target, clear mode and background colour are put back afterwards, so the
    /// player's sky never turns white. False when the pixels could not be read (no window).
    /// </summary>
    public static bool Render(Camera camera, int width, int height, Color32[] onBlack, Color32[] onWhite)
    {
        var previousTarget = camera.targetTexture;
        var previousClear = camera.clearFlags;
        var previousBackground = camera.backgroundColor;
        var target = new RenderTexture(width, height, 24, hasAlpha: true) { name = "Transparent Screenshot" };
        try
        {
            camera.targetTexture = target;
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = new Color(0, 0, 0, 1);
            camera.Render();
            if (!target.ReadPixels(onBlack)) return false;
            camera.backgroundColor = new Color(1, 1, 1, 1);
            camera.Render();
            return target.ReadPixels(onWhite);
        }
        finally
        {
            camera.clearFlags = previousClear;
            camera.targetTexture = previousTarget;
            camera.backgroundColor = previousBackground;
            target.Release();
        }
    }
}
