using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine;

/// <summary>
/// A piece of behaviour or data attached to one <see cref="SceneObject"/>.
/// <para>
/// Order of the engine's calls for one component: <c>Awake</c> when its object is first
/// active in the hierarchy (for a loaded scene, every Awake before any Start), then
/// <c>OnEnable</c>; <c>Start</c> once, before its first <c>Update</c>; each frame
/// <c>FixedUpdate</c> (zero or more times, with the physics step and contact callbacks),
/// <c>Update</c>, due invocations and routines, <c>LateUpdate</c>; <c>OnDisable</c> on every
/// disable and before <c>OnDestroy</c>. Destruction takes effect at the end of the frame.
/// </para>
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    internal bool awoken;
    internal bool started;
    internal bool enabledCallbackState;
    internal bool startQueued;
    internal ComponentTypeInfo? typeInfo;

    internal void Attach(SceneObject obj)
    {
        owner = obj;
        typeInfo = ComponentTypeInfo.Of(GetType());
    }

    public SceneObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string other) => gameObject.tag == other;

    internal ComponentTypeInfo TypeInfo => typeInfo ??= ComponentTypeInfo.Of(GetType());

    /// <summary>Whether the component itself is switched on (always true for plain components).</summary>
    internal virtual bool EnabledSelf => true;

    /// <summary>True when the object is active in the hierarchy and the component is enabled.</summary>
    public bool isActiveAndEnabled => !destroyed && owner is not null && owner.activeInHierarchy && EnabledSelf;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    public override string ToString() => owner is null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
