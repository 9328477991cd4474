using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.UIStyle;

/// <summary>A host whose current style asset is one the test fills, and a way to build and style objects while authoring.</summary>
internal sealed class StyleFixture : IDisposable
{
    public StyleFixture()
    {
        Host = new TestHost().Enter();
        QELDUIStyle.Instance = Style;
    }

    public TestHost Host { get; }
    public QELDUIStyle Style { get; } = new() { name = "Test Style" };

    /// <summary>Runs <paramref name="author"/> (building and styling objects) in an authoring world: editor, not playing.</summary>
    public void Authoring(Action author) => Host.Run.Author("Styled", author);

    /// <summary>A control object with a style component of <paramref name="kind"/> at index 0.</summary>
    public static (SceneObject obj, QELDUIStyleApply apply) Styled<T>(UIComponentType kind, SceneObject? parent = null) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name, typeof(Engine.UI.RectTransform));
        if (parent is not null) obj.transform.SetParent(parent.transform, false);
        if (typeof(T) != typeof(Engine.UI.RectTransform)) obj.AddComponent<T>();
        var apply = obj.AddComponent<QELDUIStyleApply>();
        apply.Type = kind;
        return (obj, apply);
    }

    public void Dispose() => Host.Dispose();
}
