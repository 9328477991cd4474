using Roadhaul.Engine;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// Shows one of <see cref="Objects"/> at a time, changing every <see cref="DelayPerGameObject"/>
/// seconds with a fade: every object once per cycle in random order, never the same one twice in a row.
/// </summary>
public class RandomGameObjectEnabler : Behaviour
{
    /// <summary>Time between fading the shown object out and the next one in.</summary>
    public const float FadeGap = 1.5f;

    public SceneObject[] Objects = [];
    public float DelayPerGameObject = 5f;
    [NotSaved] public HDK_UIFade? Fade;
    [NotSaved] public bool[] Checked = [];
    [NotSaved] public bool FreeBit;
    [NotSaved] public int LastGameObjectIndex = -1;
    public bool DontAnimateIfSingleObject = true;

    protected override void Start()
    {
        if (Objects.Length == 0)
        {
            Log.Warning($"RandomGameObjectEnabler on '{gameObject.name}' has no objects to show.");
            enabled = false;
            return;
        }
        Checked = new bool[Objects.Length];
        foreach (var obj in Objects) obj.SetActive(false);
        if (!(Objects.Length == 1 && DontAnimateIfSingleObject))
            InvokeRepeating(nameof(ChangeGameObject), DelayPerGameObject, DelayPerGameObject);
        Fade = gameObject.GetComponent<HDK_UIFade>();
        LastGameObjectIndex = -1;
        SetGameObject();
    }

    public void SetGameObject()
    {
        if (LastGameObjectIndex >= 0 && LastGameObjectIndex < Objects.Length) Objects[LastGameObjectIndex].SetActive(false);
        LastGameObjectIndex = GetRandomIndex();
        Objects[LastGameObjectIndex].SetActive(true);
        RotationPicker.MarkShown(Checked, FreeBit, LastGameObjectIndex);
    }

    public void ChangeGameObject()
    {
        Fade!.FadeOut();
        Invoke(nameof(FadeGameObjectIn), FadeGap);
    }

    public void FadeGameObjectIn()
    {
        Fade!.FadeIn();
        SetGameObject();
    }

    public bool AllDone() => RotationPicker.AllDone(Checked, FreeBit);

    public int GetRandomIndex() => RotationPicker.Pick(Checked, ref FreeBit, LastGameObjectIndex);
}
