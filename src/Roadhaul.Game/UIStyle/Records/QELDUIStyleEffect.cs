using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A visual or sound effect of a style: added and set while enabled, removed while not.</summary>
[Serializable]
public class QELDUIStyleEffect
{
    public bool enabled;

    /// <summary>Whether the style editor shows the effect expanded.</summary>
    public bool foldOut;
}
