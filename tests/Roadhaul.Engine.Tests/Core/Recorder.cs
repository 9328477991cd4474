namespace Roadhaul.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly RunLocal<List<string>> Journal = new(() => new List<string>());
    public string label = "";

    private void Note(string what) => Journal.Value.Add($"{(label.Length > 0 ? label : gameObject.name.ToLowerInvariant())}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
