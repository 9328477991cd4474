using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Shows <see cref="OnLoad"/> on the first visit of this scene, ever, and hides it on every later visit (one saved key per scene name).</summary>
public sealed class FirstTimeSceneLoad : Behaviour
{
    public SceneObject? OnLoad;

    protected override void Start()
    {
        // The key is the scene's own name, so each scene keeps its own first visit.
        string scene = Scenes.GetActiveScene().name;
        bool seen = PlayerData.HasKey(scene);
        if (!OnLoad.Exists())
        {
            MissingObject.Report(this, "the first-visit object");
            return;
        }
        if (seen) OnLoad!.SetActive(false);
        else AppShell.PopupQueue.Show(OnLoad!);
        if (!seen) PlayerData.SetInt(scene, 1);
    }
}
