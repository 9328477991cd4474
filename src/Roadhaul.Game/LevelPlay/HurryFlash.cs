using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>While the timer's hurry warning is up, the countdown's text flashes between its own colour and <see cref="flashColor"/>.</summary>
public class HurryFlash : Behaviour
{
    public Timer? timer;
    public Color flashColor = new(1f, 0.25f, 0.2f);
    /// <summary>Flashes per second.</summary>
    public float rate = 3f;

    private Color restColor;
    private bool captured;

    protected override void LateUpdate()
    {
        var text = timer.Exists() ? timer!.TimerText : null;
        if (!text.Exists()) return;
        if (!captured)
        {
            restColor = text!.color;
            captured = true;
        }
        bool lit = timer!.isHurry && (int)(Time.time * rate * 2f) % 2 == 0;
        var wanted = lit ? flashColor : restColor;
        if (text!.color != wanted) text.color = wanted;
    }
}
