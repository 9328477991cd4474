using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// Sets up the analytics service once per run. The first one created stays for the whole run
/// (it survives scene changes); any later one destroys its own object at once. Once the service
/// reports its dependencies available it is configured and <see cref="showAnalyticsInitialization"/>
/// says so; otherwise an error is logged and events go to the service unconfigured.
/// </summary>
public class AnalyticsInitializer : Behaviour
{
    public const string SignUpMethod = "Google";
    public const string UserId = "djvy_zepx_864";
    public const string InitializedMessage = "Analytics ready";
    public static readonly TimeSpan SessionTimeout = new(0, 30, 0);

    private static readonly RunLocal<AnalyticsInitializer?> _instance = new((AnalyticsInitializer?)null);

    /// <summary>Receives the status message; keep it under this object so it lives as long.</summary>
    public Text? showAnalyticsInitialization;

    [NotSaved] public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    [NotSaved] public bool analyticsInitialized;

    /// <summary>The live instance; when none is registered, the first one in the loaded scene becomes it.</summary>
    public static AnalyticsInitializer? Instance
    {
        get
        {
            if (!_instance.Value.Exists()) _instance.Value = Objects.FindObjectOfType<AnalyticsInitializer>();
            return _instance.Value;
        }
    }

    protected override void Awake()
    {
        if (_instance.Value.Exists() && _instance.Value != this)
        {
            Objects.DestroyImmediate(gameObject);
            return;
        }
        _instance.Value = this;
        Objects.DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => AnalyticsService.Current.CheckAndFixDependencies(OnDependenciesChecked);

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (!this.Exists()) return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        AnalyticsService.Current.GetDefaultInstance();
        InitializeAnalytics();
    }

    public void InitializeAnalytics()
    {
        var analytics = AnalyticsService.Current;
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.SetUserProperty(AnalyticsUserProperties.SignUpMethod, SignUpMethod);
        analytics.SetUserId(UserId);
        analytics.SetSessionTimeoutDuration(SessionTimeout);
        analyticsInitialized = true;
        if (showAnalyticsInitialization.Exists()) showAnalyticsInitialization!.text = InitializedMessage;
    }

    public void Logevent() => AnalyticsService.Current.LogEvent(AnalyticsEvents.Level1);

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
