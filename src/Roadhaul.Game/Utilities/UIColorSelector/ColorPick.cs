using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>A row of coloured buttons (the children of this object): a click paints <see cref="Wall"/> in that child's colour and writes the child's name into <see cref="Name"/>.</summary>
public sealed class ColorPick : Behaviour
{
    public Image? Wall;
    public Text? Name;

    protected override void Start()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var button = transform.GetChild(i).gameObject.GetComponent<Button>();
            if (button is null)
            {
                MissingObject.Report(this, $"the button of child {i}");
                return;
            }
            int index = i;
            button.onClick.AddListener(() => ColorSelected(index));
            Log.Info("Index i " + i);
        }
    }

    public void ColorSelected(int c)
    {
        Log.Info("Color Selected Index " + c);
        if (c < 0 || c >= transform.childCount) return;
        var child = transform.GetChild(c).gameObject;
        var image = child.GetComponent<Image>();
        if (image is null || !Wall.Exists() || !Name.Exists())
        {
            MissingObject.Report(this, image is null ? $"the image of child {c}" : !Wall.Exists() ? "the wall image" : "the name label");
            return;
        }
        Wall!.color = image.color;
        Name!.text = child.name;
    }

    public void ColorSelected() => Log.Info("Color Selected");
}
