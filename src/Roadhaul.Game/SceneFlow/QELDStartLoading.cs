using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.SceneFlow;

/// <summary>The title splash: shows for <see cref="AnimationTime"/> and a little more, then loads <see cref="SceneToLoad"/>.</summary>
public class QELDStartLoading : Behaviour
{
    /// <summary>Extra time after the splash animation before the next scene is asked for.</summary>
    public const float Margin = 0.2f;

    public string SceneToLoad = SceneNames.MainMenu;

    /// <summary>Length of the splash animation, in scaled seconds.</summary>
    public float AnimationTime = 1f;

    protected override void Start() => Invoke(nameof(StartLoading), AnimationTime + Margin);

    private void StartLoading() => Scenes.Load(SceneToLoad);
}
