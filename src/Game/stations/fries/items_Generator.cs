using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The fries dispenser: a press on it pulls out a new stick that follows the finger; let go inside the box the
/// stick stays (the box's area says so through <see cref="insideToping"/>), anywhere else it goes away. With easy
/// moves a tap on the basket pulls a stick out and holds it up, glowing, for the tap that says where it goes.
/// </summary>
public sealed class items_Generator : Component, ITapMovable
{
    public const string DispenserName = "Fries_generated";

    private static readonly RunSlot<items_Generator?> s_inst = new();

    public static items_Generator? _inst
    {
        get => s_inst.Value;
        set => s_inst.Value = value;
    }

    private static readonly RunSlot<bool> s_insideToping = new();

    /// <summary>Whether the stick being dragged is inside the box; set and cleared by the box's area.</summary>
    public static bool insideToping
    {
        get => s_insideToping.Value;
        set => s_insideToping.Value = value;
    }

    public Prefab? prefabe_object;
    public List<GameObject> prefabs_List = [];
    public GameObject? lastObject;
    public bool isMouseDown;
    public GameObject? Fries_Box_Parent;
    public bool instantiateObj;

    /// <summary>Raised with the stick each time one is kept in the box, and when the newest is taken back out.</summary>
    public event Action<GameObject>? StickKept;
    public event Action? StickRemoved;

    private Vector3 offset;
    private GameObject? active_object;
    private PickGlow? _glow;

    bool ITapMovable.MovesByTap => GameObject.Name == DispenserName && prefabe_object is not null;

    void ITapMovable.TapPicked(bool picked)
    {
        _glow.Alive()?.Dismiss();
        _glow = picked && active_object.Alive() is { } stick ? PickGlow.Show(stick) : null;
    }

    protected override void Start()
    {
        if (_inst.Alive() is null)
        {
            _inst = this;
        }

        isMouseDown = false;
        insideToping = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this))
        {
            _inst = null;
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (GameObject.Name != DispenserName || prefabe_object is null)
        {
            return;
        }

        var world = e.WorldPosition;
        offset = world;
        var stick = prefabe_object.Instantiate(new Vector3(world.X, world.Y, 0));
        stick.Transform.LocalEulerAngles = new Vector3(0, 0, GameRandom.Range(-25, 25));
        if (Fries_Box_Parent.Alive() is { } box)
        {
            stick.Transform.SetParent(box.Transform);
        }

        var here = Transform.LocalPosition;
        stick.Transform.LocalPosition = new Vector3(here.X, here.Y, 0);
        active_object = stick;
        instantiateObj = true;
        insideToping = false;
        lastObject = stick;
        isMouseDown = true;
        prefabs_List.Add(stick);
        Follow(e);
        Sound_Effect.Find()?.Drag_SoundPlay();
    }

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (isMouseDown)
        {
            Follow(e);
            Log.Info("moving");
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (isMouseDown)
        {
            Follow(e);
        }

        Release();
    }

    /// <summary>The undo button: takes the newest stick back out of the box.</summary>
    public void RemoveLastItem()
    {
        if (prefabs_List.Count == 0)
        {
            return;
        }

        RemoveNewest();
        StickRemoved?.Invoke();
    }

    private void Release()
    {
        isMouseDown = false;
        if (!insideToping && instantiateObj)
        {
            Log.Info("Stop");
            RemoveNewest();
        }
        else if (instantiateObj && active_object.Alive() is { } kept)
        {
            StickKept?.Invoke(kept);
        }

        instantiateObj = false;
        active_object = null;
    }

    private void RemoveNewest()
    {
        var newest = prefabs_List[^1];
        prefabs_List.RemoveAt(prefabs_List.Count - 1);
        if (ReferenceEquals(newest, lastObject))
        {
            lastObject = null;
        }

        EngineObject.Destroy(newest);
    }

    private void Follow(PointerEvent e)
    {
        if (lastObject.Alive() is { } stick)
        {
            stick.Transform.Position = new Vector3(e.WorldPosition.X, e.WorldPosition.Y, 0);
        }
    }
}
