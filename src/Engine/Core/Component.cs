using System.Collections;

namespace SprinkleStreet.Engine;

/// <summary>
/// A part of a scene object. Game components override the lifecycle calls they need; the engine calls only the
/// ones a type overrides. Order for each component: Awake (first time its object is active), OnEnable (each time
/// it becomes enabled and active), Start (once, before its first Update), Update and LateUpdate (every frame),
/// OnDisable, OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Whether the component takes part; a disabled component gets no Update, pointer or contact calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                _enabled = value;
                return;
            }

            _enabled = value;
            GameObject.Runtime.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }

    internal EngineRuntime Runtime => GameObject.Runtime;

    internal virtual void Attach(GameObject go)
    {
        _gameObject = go;
        Name = go.Name;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public List<T> GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    // Lifecycle.
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    // Pointer: press on this object's area, every frame while held after the press (also off the object),
    // release, and every frame the pointer is over the area.
    protected internal virtual void OnPointerDown(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerDrag(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerUp(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerOver(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerEnter(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerExit(PointerEvent e)
    {
    }

    // Trigger contacts, reported once per frame after the updates.
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    // Timed sequences and delayed calls.

    /// <summary>Runs a timed sequence owned by this component; it ends when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runtime.Coroutines.Start(this, routine);
    }

    /// <summary>Stops one of this component's own sequences; another component's is left running.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            CoroutineScheduler.Stop(routine);
        }
    }

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless operation named <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Invokes.Schedule(this, methodName, delay, repeat: -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Invokes.IsInvoking(this, methodName);
}
