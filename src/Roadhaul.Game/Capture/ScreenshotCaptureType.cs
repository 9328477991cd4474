namespace Roadhaul.Game.Capture;

/// <summary>What the capture key of <see cref="ScreenShotScript"/> writes.</summary>
public enum ScreenshotCaptureType
{
    /// <summary>The whole screen with every overlay.</summary>
    Everything,

    /// <summary>The camera's picture alone.</summary>
    CameraOnly,

    /// <summary>The camera's picture with a transparent background.</summary>
    CameraOnlyTransparent,

    /// <summary>Reserved: named and counted like a capture, but no file is written.</summary>
    HDRPCameraOnlyTransparent,
}
