using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Capture;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Capture;

public class ScreenShotScriptTests
{
    private static ScreenShotScript Tool(TestHost host, ScreenshotCaptureType type, string? folder = null)
    {
        ScreenShotScript tool = null!;
        host.LoadBuilt("Capture", () =>
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>();
            var t = cam.AddComponent<ScreenShotScript>();
            t.CaptureType = type;
            if (folder is not null) t.Folder = folder;
        });
        tool = Objects.FindObjectOfType<ScreenShotScript>()!;
        host.Frames(1);
        return tool;
    }

    [Fact]
    public void FreshInstallNamesCapturesFromOneAndCountsEveryModeEvenTheOneThatWritesNothing()
    {
        using var host = new TestHost().Enter();
        var tool = Tool(host, ScreenshotCaptureType.HDRPCameraOnlyTransparent);
        var folder = Path.Combine(host.DataFolder, CaptureFolder.Default);

        host.Tap(KeyCode.F);
        Assert.Equal(Path.Combine(folder, "Image 1.png"), tool.lastPath);
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.ImageName));
        Assert.True(host.Logged("Taking Screen Shot HDRP"));
        Assert.True(host.Logged("Out of Screen Shot"));

        host.Tap(KeyCode.F);
        Assert.Equal(Path.Combine(folder, "Image 2.png"), tool.lastPath);
        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.ImageName));
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
    }

    [Fact]
    public void TheCounterCarriesOnFromTheSavedNumber()
    {
        using var host = new TestHost().Enter();
        PlayerData.SetInt(PlayerDataKeys.ImageName, 41);
        var tool = Tool(host, ScreenshotCaptureType.Everything);
        host.Tap(KeyCode.F);
        Assert.EndsWith("Image 42.png", tool.lastPath);
        Assert.True(host.Logged("Capturing Screen Shot"));
        // Without a window nothing could be drawn or written, so the capture is not reported done.
        Assert.False(host.Logged("Done Screen Shot Capture"));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2 }, 3)]              // a fresh counter (after a reset) beside older pictures
    [InlineData(4, new[] { 5, 7 }, 6)]              // a taken number is skipped, the next free one used
    [InlineData(int.MaxValue, new int[0], 1)]       // the counter's end: numbering starts again, never negative
    [InlineData(int.MaxValue, new[] { 1 }, 2)]
    [InlineData(-5, new int[0], 1)]                 // a hand-edited counter below zero
    public void ACaptureNeverTakesTheNameOfAFileThatExists(int saved, int[] existing, int expected)
    {
        using var host = new TestHost().Enter();
        var folder = Path.Combine(host.DataFolder, CaptureFolder.Default);
        Directory.CreateDirectory(folder);
        foreach (var n in existing) File.WriteAllText(Path.Combine(folder, $"Image {n}.png"), "an older picture");
        PlayerData.SetInt(PlayerDataKeys.ImageName, saved);
        var tool = Tool(host, ScreenshotCaptureType.HDRPCameraOnlyTransparent);

        host.Tap(KeyCode.F);

        Assert.Equal(Path.Combine(folder, $"Image {expected}.png"), tool.lastPath);
        Assert.Equal(expected, PlayerData.GetInt(PlayerDataKeys.ImageName));
        foreach (var n in existing) Assert.Equal("an older picture", File.ReadAllText(Path.Combine(folder, $"Image {n}.png")));
    }

    [Fact]
    public void ACaptureFolderThatIsALinkIsNotWrittenAndTheLogSaysSoOnce()
    {
        using var host = new TestHost().Enter();
        using var outside = new TempDataFolder();
        Directory.CreateSymbolicLink(Path.Combine(host.DataFolder, CaptureFolder.Default), outside.Path);
        Tool(host, ScreenshotCaptureType.Everything);

        host.Tap(KeyCode.F);
        host.Tap(KeyCode.F);

        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is a link to"));
        Assert.False(host.Logged("Capturing Screen Shot"));
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
    }

    [Theory]
    [InlineData("Shots/Trucks", "Shots/Trucks")]  // a relative folder of the scene's own
    [InlineData("../Elsewhere", "Screenshots")]   // climbing out of the data folder is refused
    [InlineData("/tmp/shots", "Screenshots")]     // so is a rooted path
    [InlineData("", "Screenshots")]
    public void CapturesStayInsideTheDataFolder(string sceneFolder, string expected)
    {
        using var host = new TestHost().Enter();
        var tool = Tool(host, ScreenshotCaptureType.HDRPCameraOnlyTransparent, sceneFolder);
        host.Tap(KeyCode.F);
        Assert.Equal(Path.Combine(host.DataFolder, expected, "Image 1.png"), tool.lastPath);
        Assert.Equal(expected != sceneFolder && sceneFolder != "", host.Logged($"Screenshot folder \"{sceneFolder}\" must be a relative path inside the data folder; using \"Screenshots\".", LogLevel.Warning));
    }

    [Fact]
    public void ThePKeyPausesAndResumesTime()
    {
        using var host = new TestHost().Enter();
        var tool = Tool(host, ScreenshotCaptureType.HDRPCameraOnlyTransparent);
        host.Tap(KeyCode.P);
        Assert.True(tool.paused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.Logged("Pause"));
        host.Tap(KeyCode.P);
        Assert.False(tool.paused);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.Logged("Resume"));
    }

    [Theory]
    [InlineData(0.08f, false)]   // four frames of 20 ms: not yet 1/12 s
    [InlineData(0.0834f, true)]  // just past 1/12 s
    [InlineData(0.1f, true)]
    public void ARecordedFrameIsDueOnceMoreThanATwelfthOfASecondHasPassed(float elapsed, bool due) =>
        Assert.Equal(due, ScreenShotScript.RecordingFrameDue(elapsed, 12f));

    [Fact]
    public void RecordingAt12FpsCapturesOnTheFifth20msFrameAndFreezesTimeUntilResumed()
    {
        using var host = new TestHost(frameTime: 0.02).Enter();
        var tool = Tool(host, ScreenshotCaptureType.Everything);
        host.Tap(KeyCode.I);
        Assert.True(tool.TakingScreenShots);
        int start = PlayerData.GetInt(PlayerDataKeys.ImageName);
        host.Until(() => PlayerData.GetInt(PlayerDataKeys.ImageName) > start, 1);
        Assert.Equal(0f, Time.timeScale);
        host.Frames(10);
        Assert.Equal(start + 1, PlayerData.GetInt(PlayerDataKeys.ImageName));

        host.Tap(KeyCode.P);
        host.Tap(KeyCode.P);
        host.Until(() => PlayerData.GetInt(PlayerDataKeys.ImageName) > start + 1, 1);
        Assert.Equal(start + 2, PlayerData.GetInt(PlayerDataKeys.ImageName));
    }

    [Theory]
    [InlineData(9f, 3f, 10f, 0f)]      // clamped to the bound: no room left, the camera stays
    [InlineData(9f, 0.5f, 9.5f, 5f)]   // half a notch: half of the zoom speed forward
    [InlineData(-9f, -3f, -10f, 0f)]   // the same bound backwards
    [InlineData(0f, -1f, -1f, -10f)]   // backwards moves back
    public void ZoomIsClampedBeforeTheRemainingRoomIsMeasured(float zoom, float wheel, float expectedZoom, float expectedDistance)
    {
        var (z, d) = ScreenShotScript.Zoom(zoom, wheel, 10f, 10f);
        Assert.Equal(expectedZoom, z, 4);
        Assert.Equal(expectedDistance, d, 4);
    }

    [Fact]
    public void PitchNeverLeavesSixtyDegreesHoweverFarTheMouseMoves()
    {
        using var host = new TestHost().Enter();
        var tool = Tool(host, ScreenshotCaptureType.HDRPCameraOnlyTransparent);
        tool.AllowMovement = true;
        foreach (float step in new[] { 400f, -900f })
        {
            for (int i = 0; i < 10; i++)
            {
                host.Input.MovePointer(new System.Numerics.Vector2(100, 100 + step * (i + 1)));
                host.Frames(1);
                Assert.InRange(tool.rotationY, -60f, 60f);
            }
            Assert.Equal(Math.Sign(step) * 60f, tool.rotationY);
            float pitch = tool.transform.localEulerAngles.X;
            Assert.Equal(Math.Sign(step) * 60f, pitch > 180 ? pitch - 360 : pitch, 2);
        }
    }
}
