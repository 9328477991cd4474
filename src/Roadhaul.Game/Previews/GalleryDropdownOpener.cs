using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Previews;

/// <summary>Opens a drop-down when the gallery starts, so its pop-up list shows in screenshots.</summary>
public sealed class GalleryDropdownOpener : Behaviour
{
    public Dropdown? target;

    protected override void Start() => target?.Show();
}
