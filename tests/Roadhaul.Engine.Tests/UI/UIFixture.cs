using System.Numerics;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

/// <summary>A headless host with one canvas on a 1920×1080 screen (scale 1), and helpers to build and poke controls.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture()
    {
        Host = new TestHost().Enter();
        Host.Run.Input.screenSize = new Vector2(1920, 1080);
        var obj = new SceneObject("Canvas", typeof(RectTransform));
        Canvas = obj.AddComponent<Canvas>();
        Root = (RectTransform)obj.transform;
        Layout();
    }

    public TestHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public UISystem UI => Host.Run.GetSystem<UISystem>();

    public RectTransform Rect(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.SetParent(parent ?? Root, false);
        rt.sizeDelta = size ?? new Vector2(100, 100);
        rt.anchoredPosition = position ?? Vector2.Zero;
        return rt;
    }

    public T Add<T>(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null) where T : Component, new() =>
        Rect(name, parent, size, position).gameObject.AddComponent<T>();

    public void Layout() => UI.Layout(new Vector2(1920, 1080));

    /// <summary>Screen point at the centre of a rect.</summary>
    public Vector2 Center(Component c)
    {
        Layout();
        return ((RectTransform)c.transform).GetScreenRect().center;
    }

    public void Click(Vector2 at) => Host.UI.Click(at);

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.Input.MovePointer(from);
        Host.Frames(1);
        Host.Input.PressMouse(0);
        Host.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Frames(1);
        }
    }

    public void Release()
    {
        Host.Input.ReleaseMouse(0);
        Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
