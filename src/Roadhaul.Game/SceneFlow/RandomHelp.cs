using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// Shows one of <see cref="texts"/> at a time in the text on its object, changing every
/// <see cref="DelayPerText"/> seconds with a fade: every hint once per cycle, never the same twice in a row.
/// </summary>
public class RandomHelp : Behaviour
{
    /// <summary>Time between fading the shown hint out and the next one in.</summary>
    public const float FadeGap = 1f;

    public string[] texts = [];
    [NotSaved] public bool[] Checked = [];
    [NotSaved] public bool FreeBit;
    public float DelayPerText = 5f;
    [NotSaved] public Text? Display;
    [NotSaved] public HDK_UIFade? Fade;
    [NotSaved] public int HelpIndex = -1;
    public bool DontAnimateIfSingleObject = true;

    protected override void Start()
    {
        if (texts.Length == 0)
        {
            Log.Warning($"RandomHelp on '{gameObject.name}' has no hints to show.");
            enabled = false;
            return;
        }
        Checked = new bool[texts.Length];
        if (!(texts.Length == 1 && DontAnimateIfSingleObject))
            InvokeRepeating(nameof(ChangeText), DelayPerText, DelayPerText);
        Display = gameObject.GetComponent<Text>();
        Fade = gameObject.GetComponent<HDK_UIFade>();
        HelpIndex = -1;
        SetText();
    }

    public void SetText()
    {
        HelpIndex = GetRandomIndex();
        Display!.text = texts[HelpIndex];
        RotationPicker.MarkShown(Checked, FreeBit, HelpIndex);
    }

    public void ChangeText()
    {
        Fade!.FadeOut();
        Invoke(nameof(FadeTextIn), FadeGap);
    }

    public void FadeTextIn()
    {
        Fade!.FadeIn();
        SetText();
    }

    public bool AllDone() => RotationPicker.AllDone(Checked, FreeBit);

    public int GetRandomIndex() => RotationPicker.Pick(Checked, ref FreeBit, HelpIndex);
}
