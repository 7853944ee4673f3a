/*
 * Walks the active scene and then the persistent one, and turns live objects into sorted draw and
 * hit lists. Refill empties the lists, then Walk visits each object before its children, handing
 * down the enclosing canvas and draw layer and numbering objects as it goes. Each entry gets a
 * SortKey, and the final sorts put drawing back to front and hits topmost first. The lists are
 * reused, so whatever was read from a snapshot holds only until its next Refill.
 */
namespace SprinkleStreet.Engine;

/// <summary>
/// One walk over the loaded scenes that gathers what is drawn and what the pointer can hit, each with its draw
/// order. The renderer draws <see cref="Items"/> in order; the pointer asks for the topmost hit.
/// </summary>
public sealed class SceneSnapshot
{
    /// <summary>
    /// Each canvas drawn in the last walk has an entry, even with no graphics. GraphicsOf hands out
    /// these same lists, which the next Refill clears and may give to another canvas.
    /// </summary>
    private readonly Dictionary<Canvas, List<Graphic>> _canvasGraphics = [];
    private readonly Dictionary<Canvas, SortKey> _canvasKeys = [];

    // Lists of canvases no longer drawn, kept for reuse so a refill makes no garbage; the canvases themselves are
    // let go, or every scene ever shown would stay reachable from here.
    private readonly Stack<List<Graphic>> _spareLists = new();
    /// <summary>
    /// Set by each Refill and read by Walk. When true, Items receives canvases only, while Masks
    /// and the canvas graphics lists stay empty.
    /// </summary>
    private bool _hitOnly;

    public List<DrawItem> Items { get; } = [];

    public List<SpriteMask> Masks { get; } = [];

    /// <summary>Interface graphics that take pointer hits, topmost first.</summary>
    internal List<(Graphic Graphic, SortKey Key)> HitGraphics { get; } = [];

    /// <summary>Areas that take pointer hits, topmost first.</summary>
    internal List<(Component Collider, SortKey Key)> HitColliders { get; } = [];

    /// <summary>Graphics of a canvas in drawing order.</summary>
    public IReadOnlyList<Graphic> GraphicsOf(Canvas canvas) =>
        _canvasGraphics.TryGetValue(canvas, out var list) ? list : [];

    private static readonly Comparison<DrawItem> BackToFront = static (a, b) => a.Key.CompareTo(b.Key);
    /// <summary>
    /// The operands are swapped against BackToFront, so the thing drawn last is the first one hit.
    /// </summary>
    private static readonly Comparison<(Graphic Graphic, SortKey Key)> GraphicsTopFirst = static (a, b) => b.Key.CompareTo(a.Key);
    private static readonly Comparison<(Component Collider, SortKey Key)> CollidersTopFirst = static (a, b) => b.Key.CompareTo(a.Key);

    public static SceneSnapshot Take(EngineRuntime runtime)
    {
        var snap = new SceneSnapshot();
        snap.Refill(runtime);
        return snap;
    }

    /// <summary>Walks the scenes again into this snapshot, reusing its lists (no garbage per frame).</summary>
    public void Refill(EngineRuntime runtime) => Refill(runtime, hitTargetsOnly: false);

    /// <summary>As <see cref="Refill(EngineRuntime)"/>; with <paramref name="hitTargetsOnly"/> only what the pointer can hit is gathered.</summary>
    public void Refill(EngineRuntime runtime, bool hitTargetsOnly)
    {
        _hitOnly = hitTargetsOnly;
        ArgumentNullException.ThrowIfNull(runtime);
        Items.Clear();
        Masks.Clear();
        HitGraphics.Clear();
        HitColliders.Clear();
        _canvasKeys.Clear();
        foreach (var list in _canvasGraphics.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }

        _canvasGraphics.Clear();

        // One counter runs through both scenes, so on an otherwise equal key persistent objects
        // are drawn after those of the active scene.
        var seq = 0;
        foreach (var root in runtime.Scenes.Active.RootObjects)
        {
            Walk(root, null, null, ref seq);
        }

        foreach (var root in runtime.Scenes.Persistent.RootObjects)
        {
            Walk(root, null, null, ref seq);
        }

        Items.Sort(BackToFront);
        HitGraphics.Sort(GraphicsTopFirst);
        HitColliders.Sort(CollidersTopFirst);
    }

    /// <summary>
    /// The canvas and group are passed by value and so reach only this object and its descendants,
    /// while seq is shared by the whole walk. An inactive or destroyed object ends its branch
    /// without using a number.
    /// </summary>
    private void Walk(GameObject go, Canvas? canvas, (DrawLayer Layer, int Seq)? group, ref int seq)
    {
        if (go.IsDestroyed || !go.ActiveSelf)
        {
            return;
        }

        var mySeq = seq++;
        var components = go.ComponentList;
        SortKey? canvasKey = null;

        // Canvas and draw layer are settled in a pass of their own, so they also apply to
        // components listed before them on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                // Only the outermost canvas gets an entry; graphics under a nested one are listed
                // with the outer.
                case Canvas cv when canvas is null:
                    canvas = cv;
                    var band = cv.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
                    canvasKey = new SortKey(band, cv.SortingLayer, cv.SortingOrder, 0, 0, -go.Transform.Position.Z, mySeq);
                    Items.Add(new DrawItem(null, cv, canvasKey.Value));
                    _canvasKeys[cv] = canvasKey.Value;
                    if (!_canvasGraphics.ContainsKey(cv))
                    {
                        _canvasGraphics[cv] = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                    }
                    break;
                // The nearest draw layer replaces an outer one for this branch.
                case DrawLayer layer when canvas is null:
                    group = (layer, mySeq);
                    break;
                case SpriteMask mask when !_hitOnly:
                    Masks.Add(mask);
                    break;
            }
        }

        var baseKey = canvas is not null ? CanvasKey(canvas) : (SortKey?)null;

        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            if (canvas is not null)
            {
                // Graphics share their canvas's key except for the sequence: of two numbered 5 and
                // 7, the second is hit first.
                var key = baseKey!.Value with { Sequence = mySeq };
                if (c is Graphic g)
                {
                    if (!_hitOnly)
                    {
                        _canvasGraphics[canvas].Add(g);
                    }

                    if (g.RaycastTarget)
                    {
                        HitGraphics.Add((g, key));
                    }
                }
                else if (c is Collider2D or Collider)
                {
                    HitColliders.Add((c, key));
                }

                continue;
            }

            if (c is Renderer r)
            {
                if (_hitOnly)
                {
                    continue;
                }

                Items.Add(new DrawItem(r, null, WorldKey(go, r.SortingLayer, r.SortingOrder, group, mySeq)));
            }
            else if (c is Collider2D or Collider)
            {
                // A collider borrows the sorting of a renderer on its object, so hits follow the
                // drawn order; without one it sorts at layer 0, order 0.
                var renderer = go.GetComponent<Renderer>();
                HitColliders.Add((c, WorldKey(go, renderer?.SortingLayer ?? 0, renderer?.SortingOrder ?? 0, group, mySeq)));
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].GameObject, canvas, group, ref seq);
        }
    }

    private SortKey CanvasKey(Canvas canvas) => _canvasKeys.TryGetValue(canvas, out var key) ? key : default;

    private static SortKey WorldKey(GameObject go, int layer, int order, (DrawLayer Layer, int Seq)? group, int seq)
    {
        // Negated so that larger Z sorts first: Z 10 gives -10, drawn before Z 2 at -2.
        var depth = -go.Transform.Position.Z;
        // Inside a group the thing's own layer is ignored and its order counts only within the
        // group. With group order 5, group sequence 3 and own order 2, the key holds 5, 3, 2, so
        // groups of equal layer and order don't interleave.
        return group is { } g
            ? new SortKey(0, g.Layer.SortingLayer, g.Layer.SortingOrder, g.Seq, order, depth, seq)
            : new SortKey(0, layer, order, 0, 0, depth, seq);
    }
}
