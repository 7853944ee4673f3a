using System.Runtime.InteropServices;

namespace SprinkleStreet.Engine;

/// <summary>
/// Computes trigger contacts once per frame, after the updates. Two areas of the same kind (2D with 2D, 3D box
/// with 3D box) are in contact while they overlap, at least one of them is a trigger and at least one of their
/// objects carries a body; areas on one object or under one body never meet. Each pair is reported once per
/// frame to the components of both objects: enter the first frame, stay after, exit the frame it ends.
/// Exits come before enters and stays, so something moving from one area into another leaves before it arrives.
/// A contact also ends when an area is switched off, its object deactivated or destroyed, or its body removed;
/// that exit goes to every component on either side that is still alive and enabled.
/// </summary>
internal sealed class TriggerSystem(EngineRuntime runtime)
{
    private readonly List<TriggerArea> _areas = [];
    private readonly List<TriggerArea> _live2D = [];
    private readonly List<TriggerArea> _live3D = [];
    private readonly List<TriggerArea> _bodied2D = [];
    private readonly List<TriggerArea> _bodied3D = [];
    private readonly Dictionary<long, Contact> _contacts = [];
    private readonly List<TriggerEvent> _events = [];
    private readonly List<long> _ended = [];
    private readonly List<Component> _receivers = [];
    private int _nextId;
    private int _frame;
    private bool _stepping;

    public EngineRuntime Runtime { get; } = runtime;

    /// <summary>Contacts standing after the last step (for tests and diagnostics).</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Called when an area first wakes; from then on it is looked at every frame until destroyed.</summary>
    public void Register(Component collider)
    {
        var area = collider switch
        {
            Collider2D c2 => c2.TriggerArea ??= new TriggerArea(collider, _nextId++),
            Collider c3 => c3.TriggerArea ??= new TriggerArea(collider, _nextId++),
            _ => null,
        };

        if (area is not null && !_areas.Contains(area))
        {
            _areas.Add(area);
        }
    }

    public void Step()
    {
        if (_stepping || (_areas.Count == 0 && _contacts.Count == 0))
        {
            return;
        }

        _stepping = true;
        try
        {
            _frame++;
            Gather();
            FindPairs(_bodied2D, _live2D);
            FindPairs(_bodied3D, _live3D);
            var firstEnterOrStay = _events.Count;
            CollectEnded();
            Deliver(firstEnterOrStay);
        }
        catch (Exception ex)
        {
            Runtime.ReportException(ex, "trigger contacts");
        }
        finally
        {
            _events.Clear();
            _receivers.Clear();
            _stepping = false;
        }
    }

    private void Gather()
    {
        _live2D.Clear();
        _live3D.Clear();
        _bodied2D.Clear();
        _bodied3D.Clear();
        var kept = 0;
        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            if (area.Collider.IsDestroyed)
            {
                continue;
            }

            _areas[kept++] = area;
            if (!area.Refresh())
            {
                continue;
            }

            var live = area.Is3D ? _live3D : _live2D;
            area.Index = live.Count;
            live.Add(area);
            if (area.Body is not null)
            {
                (area.Is3D ? _bodied3D : _bodied2D).Add(area);
            }
        }

        _areas.RemoveRange(kept, _areas.Count - kept);
    }

    // Only pairs with a body can meet, so each area with a body is tried against every live area; a pair of two
    // bodied areas is tried once, from the one earlier in the list.
    private void FindPairs(List<TriggerArea> bodied, List<TriggerArea> live)
    {
        for (var i = 0; i < bodied.Count; i++)
        {
            var a = bodied[i];
            for (var j = 0; j < live.Count; j++)
            {
                var b = live[j];
                if (ReferenceEquals(a, b) || (b.Body is not null && b.Index < a.Index))
                {
                    continue;
                }

                if (ReferenceEquals(a.Body, b.Body)
                    || ReferenceEquals(a.Collider.GameObject, b.Collider.GameObject)
                    || !(a.IsTrigger || b.IsTrigger)
                    || !a.BoundsOverlap(b)
                    || !a.Overlaps(b))
                {
                    continue;
                }

                var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
                var key = ((long)first.Id << 32) | (uint)second.Id;
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var existed);
                if (existed)
                {
                    contact.Frame = _frame;
                    _events.Add(new TriggerEvent(TriggerEventKind.Stay, first, second, key));
                }
                else
                {
                    contact = new Contact(first, second, _frame);
                    _events.Add(new TriggerEvent(TriggerEventKind.Enter, first, second, key));
                }
            }
        }
    }

    private void CollectEnded()
    {
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Frame != _frame)
            {
                _ended.Add(key);
                _events.Add(new TriggerEvent(TriggerEventKind.Exit, contact.First, contact.Second, key));
            }
        }

        foreach (var key in _ended)
        {
            _contacts.Remove(key);
        }

        _ended.Clear();
    }

    private void Deliver(int firstEnterOrStay)
    {
        // Exits were added last; deliver them first.
        for (var i = firstEnterOrStay; i < _events.Count; i++)
        {
            Deliver(_events[i]);
        }

        for (var i = 0; i < firstEnterOrStay; i++)
        {
            var e = _events[i];

            // An earlier callback this frame may have switched off or destroyed one of the two.
            if (!e.First.Collider.IsActiveAndEnabled || !e.Second.Collider.IsActiveAndEnabled)
            {
                if (e.Kind == TriggerEventKind.Enter)
                {
                    // Never announced, so it must not end with an exit either.
                    _contacts.Remove(e.Key);
                }

                continue;
            }

            Deliver(e);
        }
    }

    private void Deliver(TriggerEvent e)
    {
        DeliverTo(e.First.Collider, e.Second.Collider, e.Kind);
        DeliverTo(e.Second.Collider, e.First.Collider, e.Kind);
    }

    private void DeliverTo(Component own, Component other, TriggerEventKind kind)
    {
        var go = own.GameObject;
        if (go.IsDestroyed)
        {
            return;
        }

        var flag = other is Collider2D ? ComponentCallbacks.Trigger2D : ComponentCallbacks.Trigger3D;

        // Callbacks may add or remove components; walk a copy.
        var start = _receivers.Count;
        _receivers.AddRange(go.ComponentList);
        var end = _receivers.Count;
        for (var i = start; i < end; i++)
        {
            var c = _receivers[i];
            if (!c.IsActiveAndEnabled || (ComponentCallbackTable.For(c.GetType()) & flag) == 0)
            {
                continue;
            }

            try
            {
                Call(c, other, kind);
            }
            catch (Exception ex)
            {
                Runtime.ReportException(ex, $"{c.GetType().Name}.OnTrigger{kind} on {go.Name}");
            }
        }

        _receivers.RemoveRange(start, end - start);
    }

    private static void Call(Component c, Component other, TriggerEventKind kind)
    {
        if (other is Collider2D o2)
        {
            switch (kind)
            {
                case TriggerEventKind.Enter:
                    c.OnTriggerEnter2D(o2);
                    break;
                case TriggerEventKind.Stay:
                    c.OnTriggerStay2D(o2);
                    break;
                default:
                    c.OnTriggerExit2D(o2);
                    break;
            }
        }
        else if (other is Collider o3)
        {
            switch (kind)
            {
                case TriggerEventKind.Enter:
                    c.OnTriggerEnter(o3);
                    break;
                case TriggerEventKind.Stay:
                    c.OnTriggerStay(o3);
                    break;
                default:
                    c.OnTriggerExit(o3);
                    break;
            }
        }
    }

    private struct Contact(TriggerArea first, TriggerArea second, int frame)
    {
        public TriggerArea First { get; } = first;

        public TriggerArea Second { get; } = second;

        public int Frame { get; set; } = frame;
    }

    private readonly record struct TriggerEvent(TriggerEventKind Kind, TriggerArea First, TriggerArea Second, long Key);
}
