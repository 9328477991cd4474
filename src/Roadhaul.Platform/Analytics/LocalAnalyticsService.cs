using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Platform.Analytics;

/// <summary>
/// The shipped analytics service: records events with their UTC time and session number in
/// analytics.db beside the player data. Events wait in memory and are written at most once per
/// frame (after LateUpdate), when the scene changes and on quit; the file is opened off the main
/// thread. A store that cannot be used is logged once and its events are dropped.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IFrameSystem, IDisposable
{
    /// <summary>Time without events after which the next event starts a new session, unless set otherwise.</summary>
    public static readonly TimeSpan DefaultSessionTimeout = TimeSpan.FromMinutes(30);

    // Guards the store and the session counters: the dependency check opens the store from a worker thread.
    private readonly object gate = new();
    private readonly string folder;
    private readonly TimeProvider clock;
    private readonly AnalyticsApp app;
    private readonly ApplicationState? application;
    private readonly List<PendingEvent> pending = new();
    private readonly Dictionary<string, string> pendingState = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> notices = new();
    private AnalyticsStore? store;
    private volatile bool storeFailed;
    private volatile bool storeOpen;
    private bool failureReported;
    private bool disposed;
    private Task? opening;
    private int session;
    private DateTime? lastEventUtc;

    /// <summary>The service of the current run, keeping its store in the run's data folder.</summary>
    public LocalAnalyticsService() : this(EngineRun.Current.DataFolder, TimeProvider.System)
    {
        application = EngineRun.Current.Application;
        application.Quitting += Flush;
    }

    /// <summary>A service keeping its store in <paramref name="folder"/>, reading event times from <paramref name="clock"/>.</summary>
    public LocalAnalyticsService(string folder, TimeProvider clock)
    {
        this.folder = folder;
        this.clock = clock;
        app = new AnalyticsApp("[DEFAULT]", AnalyticsStore.PathIn(folder));
    }

    public string StorePath => app.StorePath;

    public bool CollectionEnabled { get; private set; } = true;

    public TimeSpan SessionTimeout { get; private set; } = DefaultSessionTimeout;

    /// <summary>The user id set in this run, or null.</summary>
    public string? UserId { get; private set; }

    /// <summary>Events logged and not yet written.</summary>
    public int PendingEvents => pending.Count;

    /// <summary>True once a store open attempt failed (until a dependency check repairs it); events are dropped meanwhile.</summary>
    public bool StoreFailed => storeFailed;

    /// <summary>A user property set in this run, or null.</summary>
    public string? GetUserProperty(string name) => userProperties.GetValueOrDefault(name);

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var mainThread = EngineRun.Current.MainThread;
        Task.Run(() =>
        {
            var status = CheckStore();
            mainThread.Post(() =>
            {
                LogNotices();
                continuation(status);
            });
        });
    }

    public AnalyticsApp GetDefaultInstance()
    {
        opening ??= Task.Run(OpenInBackground);
        return app;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("An analytics user property without a name was ignored.");
            return;
        }
        userProperties[name] = value ?? "";
        pendingState[AnalyticsStore.UserPropertyPrefix + name] = value ?? "";
    }

    public void SetUserId(string userId)
    {
        UserId = userId ?? "";
        pendingState[AnalyticsStore.UserIdKey] = UserId;
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        if (timeout <= TimeSpan.Zero)
        {
            Log.Warning($"An analytics session timeout of {timeout} was ignored; it stays {SessionTimeout}.");
            return;
        }
        SessionTimeout = timeout;
    }

    public void LogEvent(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("An analytics event without a name was dropped.");
            return;
        }
        if (!CollectionEnabled || storeFailed || disposed) return;
        pending.Add(new PendingEvent(clock.GetUtcNow().UtcDateTime, name, SessionTimeout));
    }

    /// <summary>Writes what is waiting in one transaction; quick when nothing waits and never waits on the store.</summary>
    public void AfterLateUpdate()
    {
        if (pending.Count > 0 || pendingState.Count > 0 || !notices.IsEmpty) Flush(wait: false);
    }

    public void SceneUnloaded() => AfterLateUpdate();

    /// <summary>Writes everything waiting now, opening the store on this thread if it is not open yet (quit, tests).</summary>
    public void Flush() => Flush(wait: true);

    private void Flush(bool wait)
    {
        LogNotices();
        if (pending.Count == 0 && pendingState.Count == 0) return;
        if (storeFailed)
        {
            Drop();
            return;
        }
        if (!wait && !storeOpen)
        {
            // Opening touches the disk: do it on a worker and write from the first frame after it is done.
            opening ??= Task.Run(OpenInBackground);
            if (!opening.IsCompleted) return;
        }
        bool taken = false;
        try
        {
            if (wait) Monitor.Enter(gate, ref taken);
            else Monitor.TryEnter(gate, ref taken);
            if (!taken) return;
            if (OpenLocked()) WriteLocked();
            else Drop();
        }
        finally
        {
            if (taken) Monitor.Exit(gate);
            LogNotices();
        }
    }

    private void WriteLocked()
    {
        try
        {
            using var transaction = store!.Begin();
            foreach (var e in pending)
            {
                if (lastEventUtc is not DateTime last || e.UtcTime - last >= e.SessionTimeout) session++;
                store.AddEvent(e.UtcTime, session, e.Name);
                lastEventUtc = e.UtcTime;
            }
            if (pending.Count > 0)
            {
                store.SetState(AnalyticsStore.SessionKey, AnalyticsStore.FormatInt(session));
                store.SetState(AnalyticsStore.LastEventTimeKey, AnalyticsTime.ToText(lastEventUtc!.Value));
            }
            foreach (var pair in pendingState) store.SetState(pair.Key, pair.Value);
            transaction.Commit();
        }
        catch (Exception e)
        {
            FailLocked($"writing failed: {e.Message}");
        }
        Drop();
    }

    private void Drop()
    {
        pending.Clear();
        pendingState.Clear();
    }

    private void OpenInBackground()
    {
        lock (gate) OpenLocked();
    }

    private DependencyStatus CheckStore()
    {
        lock (gate)
        {
            if (disposed) return DependencyStatus.UnavailableOther;
            if (store is null) storeFailed = false; // the check may repair what an earlier open could not
            if (!OpenLocked()) return DependencyStatus.UnavailableOther;
            try
            {
                if (store!.IsHealthy()) return DependencyStatus.Available;
                FailLocked("it failed its integrity check");
            }
            catch (Exception e)
            {
                FailLocked(e.Message);
            }
            return DependencyStatus.UnavailableOther;
        }
    }

    private bool OpenLocked()
    {
        if (store is not null) return true;
        if (storeFailed || disposed) return false;
        try
        {
            store = OpenOrReplaceDamaged();
            var state = store.ReadState();
            session = int.TryParse(state.GetValueOrDefault(AnalyticsStore.SessionKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 0;
            lastEventUtc = AnalyticsTime.Parse(state.GetValueOrDefault(AnalyticsStore.LastEventTimeKey));
            storeOpen = true;
            return true;
        }
        catch (Exception e)
        {
            FailLocked(e.Message);
            return false;
        }
    }

    private AnalyticsStore OpenOrReplaceDamaged()
    {
        try
        {
            return AnalyticsStore.Open(folder);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            var aside = SavedDataFiles.MoveAside(StorePath, "damaged");
            notices.Enqueue((LogLevel.Warning, $"The analytics store {StorePath} was damaged ({e.Message}); it was moved to {aside} and a new one started."));
            return AnalyticsStore.Open(folder);
        }
    }

    private void FailLocked(string reason)
    {
        storeFailed = true;
        storeOpen = false;
        store?.Dispose();
        store = null;
        if (failureReported) return;
        failureReported = true;
        notices.Enqueue((LogLevel.Warning, $"The analytics store {StorePath} cannot be used ({reason}); analytics events are dropped."));
    }

    // Lines from the worker thread reach the log here, on the main thread, where the run's log is current.
    private void LogNotices()
    {
        while (notices.TryDequeue(out var notice)) Log.Write(notice.Level, notice.Message);
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        if (application is not null) application.Quitting -= Flush;
        lock (gate)
        {
            disposed = true;
            storeOpen = false;
            store?.Dispose();
            store = null;
        }
    }
}
