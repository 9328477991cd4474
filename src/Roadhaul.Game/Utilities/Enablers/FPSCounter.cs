using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>
/// Counts frames over half-second periods of real time and shows the rate on its own label as "60 FPS"; under the
/// Auto quality, with the 3D scale and draw distance Auto holds now beside it: "60 FPS · 85 % · 900 m".
/// </summary>
public sealed class FPSCounter : Behaviour
{
    private const float fpsMeasurePeriod = 0.5f;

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
        if (m_Text is not null) m_Text.text = Reading(m_CurrentFps, EngineRun.Current.Quality);
    }

    /// <summary>What the counter shows for <paramref name="fps"/> frames a second at <paramref name="quality"/>.</summary>
    public static string Reading(int fps, QualityState quality)
    {
        if (!quality.IsAuto) return string.Create(CultureInfo.InvariantCulture, $"{fps} FPS");
        var auto = quality.Auto;
        string distance = float.IsFinite(auto.DrawDistance) ? string.Create(CultureInfo.InvariantCulture, $"{auto.DrawDistance:0} m") : "no limit";
        return string.Create(CultureInfo.InvariantCulture, $"{fps} FPS · {auto.ScalePercent} % · {distance}");
    }
}
