using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The animator an animated transition plays its state triggers on.</summary>
[Serializable]
public class QELDUIStyleEffectAnimator : QELDUIStyleEffect
{
    public AnimatorController? controller;
    public Avatar? avatar;
    public bool ApplyRootMotion;
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;
    public AnimatorCullingMode CullingMode = AnimatorCullingMode.AlwaysAnimate;

    public QELDUIStyleEffectAnimator() => enabled = true;
}
