using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Counts frames over half-second periods of real time and shows the rate on its own label as "60 FPS".</summary>
public sealed class FPSCounter : Behaviour
{
    private const float fpsMeasurePeriod = 0.5f;
    private const string display = "{0} FPS";

    public int m_FpsAccumulator;
    public float m_FpsNextPeriod;
    public int m_CurrentFps;
    public Text? m_Text;

    protected override void Start()
    {
        m_FpsNextPeriod = Time.unscaledTime + fpsMeasurePeriod;
        m_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        m_FpsAccumulator++;
        if (Time.unscaledTime <= m_FpsNextPeriod) return;
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is not null) m_Text.text = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps);
    }
}
