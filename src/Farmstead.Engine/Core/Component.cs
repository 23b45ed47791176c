using System.Collections;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Scheduling;

namespace Farmstead.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. The engine drives each component through
/// one lifecycle, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when its object is first active in the hierarchy (also while the component is
/// disabled). Objects built by a scene builder or a prefab wake only after the builder returns, so
/// references wired by the builder are set when <c>Awake</c> runs.</item>
/// <item><c>OnEnable</c> after <c>Awake</c> and each time the component is enabled or its object becomes
/// active; <c>OnDisable</c> on the reverse. A component is enabled before it starts.</item>
/// <item><c>Start</c> once, in the frame's start phase before its first <c>Update</c> (the next frame when
/// it was enabled in the middle of a frame).</item>
/// <item><c>FixedUpdate</c> every 0.02 s physics step, <c>Update</c> and <c>LateUpdate</c> every frame,
/// <c>OnGUI</c> in the host's overlay pass, trigger callbacks during physics steps.</item>
/// <item><c>OnDestroy</c> once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// Per-frame methods are only called while the component is enabled, its object is active in the
/// hierarchy and it has started. An exception thrown by any callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool destroyed;
    internal bool onEnableCalled;

    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal World world => gameObject.world;

    /// <summary>Enabled components receive per-frame calls; toggling raises OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (destroyed || !awoken || !gameObject.activeInHierarchy)
            {
                return;
            }

            if (value)
            {
                world.Lifecycle.Enable(this);
            }
            else
            {
                world.Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Enabled, awake and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && awoken && !destroyed && gameObject.activeInHierarchy;

    internal bool CanRunFrame => started && isActiveAndEnabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => world.DelayedCalls.Schedule(this, methodName, seconds, -1f);

    /// <summary>Calls the method after <paramref name="seconds"/>, then every <paramref name="repeatRate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        world.DelayedCalls.Schedule(this, methodName, seconds, repeatRate);

    public void CancelInvoke(string methodName) => world.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => world.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => world.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => world.DelayedCalls.IsPending(this, null);

    /// <summary>Starts a resumable routine; its first step runs at once.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => world.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => world.Routines.Stop(routine);

    public void StopAllCoroutines() => world.Routines.StopAll(this);

    public void SendMessageUpwards(string methodName, object? argument = null) =>
        gameObject.SendMessageUpwards(methodName, argument);

    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    /// <summary>Destroys an object or a component at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => target?.world.Lifecycle.QueueDestroy(target);

    public static void Destroy(Component? target)
    {
        if (target is not null && !target.destroyed)
        {
            target.world.Lifecycle.QueueDestroy(target);
        }
    }

    /// <summary>Destroys after a delay of game time.</summary>
    public static void Destroy(GameObject? target, float seconds)
    {
        if (target is not null)
        {
            target.world.Lifecycle.QueueDestroy(target, seconds);
        }
    }

    /// <summary>Marks a root object (and so its children) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.MarkSurvivesSceneLoad();

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Objects.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Objects.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => destroyed ? $"{GetType().Name} (destroyed)" : $"{gameObject.name} ({GetType().Name})";
}
