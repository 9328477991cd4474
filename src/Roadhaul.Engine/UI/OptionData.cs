namespace Roadhaul.Engine.UI;

/// <summary>One entry of a drop-down: its text and optional picture.</summary>
[Serializable]
public class OptionData
{
    public string text = "";
    public Sprite? image;

    public OptionData() { }

    public OptionData(string text, Sprite? image = null)
    {
        this.text = text ?? "";
        this.image = image;
    }
}
