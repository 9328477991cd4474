namespace Roadhaul.Engine;

/// <summary>
/// Plays one clip on its object and children while the component is enabled. Disabling it
/// stops the clip where it is; enabling it again carries on from there. With
/// <see cref="playAutomatically"/> the clip starts the first time the component is enabled with a clip.
/// Clip events are sent as messages to this object when playback passes them.
/// </summary>
public sealed class Animation : Behaviour
{
    public AnimationClip? clip;

    public bool playAutomatically = true;

    /// <summary>Overrides the clip's wrap mode unless <see cref="AnimationWrapMode.Default"/>.</summary>
    public AnimationWrapMode wrap = AnimationWrapMode.Default;

    /// <summary>Playback rate (1 normal, negative plays backwards).</summary>
    public float speed = 1f;

    private readonly AnimationRig rig = new();
    private readonly List<AnimationClip> bindList = new(1);
    private AnimationClip? boundClip;
    private float playTime;
    private bool playing;
    private bool autoPlayDone;

    /// <summary>True while the clip advances: started and not yet at the end of a clamped clip (disabling does not change it).</summary>
    public bool isPlaying => playing;

    /// <summary>Seconds into the clip's playback (before wrapping); setting it shows that pose at once.</summary>
    public float time
    {
        get => playTime;
        set
        {
            playTime = value;
            SampleNow();
        }
    }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (clip is null) return;
        playTime = speed < 0f ? clip.length : 0f;
        playing = true;
        SampleNow();
        FireEventsAt(playTime);
    }

    /// <summary>Stops playback and rewinds; the object keeps its current pose until the clip plays again.</summary>
    public void Stop()
    {
        playing = false;
        playTime = 0f;
    }

    protected internal override void OnEnable() => AutoPlay();

    // A clip assigned after the component was added (in code, not from a scene) still plays automatically.
    protected internal override void Start() => AutoPlay();

    private void AutoPlay()
    {
        if (autoPlayDone || clip is null) return;
        autoPlayDone = true;
        if (playAutomatically && !playing) Play();
    }

    protected internal override void Update()
    {
        if (!playing || clip is null) return;
        float previous = playTime;
        playTime += Time.deltaTime * speed;
        var mode = clip.ResolveWrap(wrap);
        bool atEnd = speed >= 0f ? playTime >= clip.length : playTime <= 0f;
        if (mode == AnimationWrapMode.Clamp && atEnd)
        {
            playTime = Mathf.Clamp(playTime, 0f, clip.length);
            playing = false;
        }
        SampleNow();
        if (clip.events.Count > 0) FireEvents(previous, playTime, mode);
    }

    private void SampleNow()
    {
        var c = clip;
        if (c is null || destroyed) return;
        if (!ReferenceEquals(c, boundClip) || !rig.Covers(c))
        {
            bindList.Clear();
            bindList.Add(c);
            rig.Bind(transform, bindList);
            boundClip = c;
        }
        rig.BeginFrame();
        rig.Sample(c, c.WrapTime(playTime, wrap), 1f);
        rig.Apply();
    }

    private void FireEventsAt(float at)
    {
        var c = clip!;
        for (int i = 0; i < c.events.Count; i++)
            if (c.events[i].time == at) Send(c.events[i]);
    }

    // Events fire once per crossing of their time within a frame; loops and ping-pong repeat them each cycle.
    private void FireEvents(float from, float to, AnimationWrapMode mode)
    {
        var c = clip!;
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        if (lo == hi) return;
        for (int i = 0; i < c.events.Count; i++)
        {
            var e = c.events[i];
            bool crossed = mode switch
            {
                AnimationWrapMode.Loop => c.length > 0f && Crossings(lo, hi, e.time, c.length) > 0,
                AnimationWrapMode.PingPong => c.length > 0f && (Crossings(lo, hi, e.time, 2f * c.length) > 0 || Crossings(lo, hi, 2f * c.length - e.time, 2f * c.length) > 0),
                _ => lo < e.time && e.time <= hi,
            };
            if (crossed) Send(e);
            if (destroyed) return;
        }
    }

    private static int Crossings(float lo, float hi, float at, float period) =>
        (int)(MathF.Floor((hi - at) / period) - MathF.Floor((lo - at) / period));

    private void Send(AnimationEvent e)
    {
        if (!string.IsNullOrEmpty(e.functionName)) gameObject.SendMessage(e.functionName);
    }
}
