using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.GiftCards;

/// <summary>
/// Turns a gift card over each time it is shown: the back narrows to its edge, then the face widens
/// out. It runs on real time, because a finished level holds the game's clock almost still.
/// </summary>
public class GiftCardReveal : Behaviour
{
    public SceneObject? Back;
    public SceneObject? Face;
    public float FlipTime = 0.5f;

    [NotSaved] public float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (elapsed >= FlipTime) return;
        elapsed += Time.unscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        float t = FlipTime <= 0f ? 1f : Math.Clamp(elapsed / FlipTime, 0f, 1f);
        bool faceUp = t >= 0.5f;
        Back?.SetActive(!faceUp);
        Face?.SetActive(faceUp);
        float width = MathF.Abs(MathF.Cos(t * MathF.PI));
        transform.localScale = new Vector3(width, 1f, 1f);
    }
}
