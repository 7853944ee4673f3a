/*
 * Holds one collider's world shape and bounds for the current frame, so that overlap tests need
 * not work them out for each pair. Refresh must run first in a frame: it finds the body, then a
 * routine chosen by collider type fills in the shape and says whether the area takes part. After a
 * true result, BoundsOverlap rejects distant pairs cheaply and Overlaps gives the exact answer
 * through ContactGeometry. After a false result, values from an earlier frame may remain and must
 * not be used.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// What the contact pass knows about one area in the current frame: whether it takes part, its body, and its
/// world shape and bounds. Buffers are kept between frames so a still scene allocates nothing.
/// </summary>
internal sealed class TriggerArea
{
    /// <summary>
    /// Grows but never shrinks, so entries past PointCount may be left over from a longer outline;
    /// read it through Points.
    /// </summary>
    private Vector2[] _points = new Vector2[4];
    private Vector2[] _convexSource = [];
    private Vector2[] _convexCopy = [];
    private bool _convex = true;

    public TriggerArea(Component collider, int id)
    {
        Collider = collider;
        Id = id;
        Is3D = collider is Collider;
    }

    public Component Collider { get; }

    /// <summary>
    /// Packed with the other area's Id into the contact key, the lower one first, so it must be
    /// unique and stay fixed.
    /// </summary>
    public int Id { get; }

    public bool Is3D { get; }

    /// <summary>The nearest enabled body on the area's object or above it; null when there is none.</summary>
    public Component? Body { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>Position in this frame's list of live areas.</summary>
    public int Index { get; set; }

    /// <summary>
    /// Means nothing for a 3D box, which leaves it at its default; check Is3D first.
    /// </summary>
    public AreaShape Shape { get; private set; }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, PointCount);

    public int PointCount { get; private set; }

    public Vector2 Center { get; private set; }

    public float Radius { get; private set; }

    public Vector3 BoxCenter { get; private set; }

    /// <summary>
    /// Edge0 to Edge2 run from the box's centre to the middle of a face, so each is half a side
    /// long, with rotation and scale included.
    /// </summary>
    public Vector3 Edge0 { get; private set; }

    public Vector3 Edge1 { get; private set; }

    public Vector3 Edge2 { get; private set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    /// <summary>Brings the area up to date for this frame; false when it takes no part (off, inactive, or empty).</summary>
    public bool Refresh()
    {
        if (!Collider.IsActiveAndEnabled)
        {
            return false;
        }

        Body = FindBody();
        // A collider type without a case here never takes part in contacts.
        return Collider switch
        {
            BoxCollider2D box => RefreshBox2D(box),
            CircleCollider2D circle => RefreshCircle(circle),
            PolygonCollider2D polygon => RefreshPolygon(polygon),
            BoxCollider box3 => RefreshBox3D(box3),
            _ => false,
        };
    }

    /// <summary>
    /// Inclusive comparisons keep touching areas in play, in line with the exact tests. Depth
    /// counts for 3D boxes only.
    /// </summary>
    public bool BoundsOverlap(TriggerArea other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        (!Is3D || (Min.Z <= other.Max.Z && other.Min.Z <= Max.Z));

    public bool Overlaps(TriggerArea other)
    {
        // Both areas must be of the same kind, since only this one's is checked; TriggerSystem
        // keeps 2D and 3D in separate lists.
        if (Is3D)
        {
            return ContactGeometry.BoxBox(BoxCenter, Edge0, Edge1, Edge2, other.BoxCenter, other.Edge0, other.Edge1, other.Edge2);
        }

        if (Shape == AreaShape.Circle)
        {
            return other.Shape == AreaShape.Circle
                ? ContactGeometry.CircleCircle(Center, Radius, other.Center, other.Radius)
                : ContactGeometry.CirclePolygon(Center, Radius, other.Points);
        }

        if (other.Shape == AreaShape.Circle)
        {
            return ContactGeometry.CirclePolygon(other.Center, other.Radius, Points);
        }

        // The separating-axis test holds only for convex outlines, as it would treat a notch as
        // solid. One concave side is enough to need the edge-by-edge test.
        return Shape == AreaShape.Convex && other.Shape == AreaShape.Convex
            ? ContactGeometry.ConvexConvex(Points, other.Points)
            : ContactGeometry.PolygonPolygon(Points, other.Points);
    }

    private Component? FindBody()
    {
        for (var t = Collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // A disabled or destroyed body is passed over and the search goes on upwards, so a
                // body higher up can take its place.
                if (!c.IsDestroyed && c.Enabled && (Is3D ? c is Rigidbody : c is Rigidbody2D))
                {
                    return c;
                }
            }
        }

        return null;
    }

    private bool RefreshBox2D(BoxCollider2D box)
    {
        IsTrigger = box.IsTrigger;
        if (box.IsEmpty)
        {
            return false;
        }

        var h = box.Size * 0.5f;
        var o = box.Offset;
        var m = box.Transform.LocalToWorld;
        EnsurePoints(4);
        _points[0] = World(m, new Vector2(o.X - h.X, o.Y - h.Y));
        _points[1] = World(m, new Vector2(o.X + h.X, o.Y - h.Y));
        _points[2] = World(m, new Vector2(o.X + h.X, o.Y + h.Y));
        _points[3] = World(m, new Vector2(o.X - h.X, o.Y + h.Y));
        PointCount = 4;
        Shape = AreaShape.Convex;
        return FinishPolygon();
    }

    private bool RefreshCircle(CircleCollider2D circle)
    {
        IsTrigger = circle.IsTrigger;
        var r = circle.WorldRadius;
        // Written as a negation so that a NaN radius is refused too; a zero scale gives radius 0
        // and is refused as well.
        if (circle.IsEmpty || !(r > 0f))
        {
            return false;
        }

        var c = World(circle.Transform.LocalToWorld, circle.Offset);
        Center = c;
        Radius = r;
        Shape = AreaShape.Circle;
        PointCount = 0;
        Min = new Vector3(c.X - r, c.Y - r, 0);
        Max = new Vector3(c.X + r, c.Y + r, 0);
        return true;
    }

    private bool RefreshPolygon(PolygonCollider2D polygon)
    {
        IsTrigger = polygon.IsTrigger;
        var local = polygon.Points;
        if (polygon.IsEmpty)
        {
            return false;
        }

        var m = polygon.Transform.LocalToWorld;
        var o = polygon.Offset;
        EnsurePoints(local.Length);
        for (var i = 0; i < local.Length; i++)
        {
            _points[i] = World(m, local[i] + o);
        }

        PointCount = local.Length;

        // Convexity survives any placement, so it is worked out on the local points and kept until they change.
        if (!ReferenceEquals(local, _convexSource) || !local.AsSpan().SequenceEqual(_convexCopy))
        {
            _convexSource = local;
            if (_convexCopy.Length != local.Length)
            {
                _convexCopy = new Vector2[local.Length];
            }

            // The copy reveals points edited in place, when the array reference stays the same.
            local.CopyTo(_convexCopy, 0);
            _convex = ContactGeometry.IsConvex(local);
        }

        Shape = _convex ? AreaShape.Convex : AreaShape.Concave;
        return FinishPolygon();
    }

    private bool FinishPolygon()
    {
        var points = Points;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        Min = new Vector3(min, 0);
        Max = new Vector3(max, 0);

        // A zero scale flattens the outline to nothing; it then touches nothing, like a zero size.
        var extent = (max - min).LengthSquared();
        // The area is compared with the squared diagonal of the bounds, so the limit does not
        // depend on size. A unit square has doubled area 2 and extent 2 and passes; points on one
        // line have area 0 and fail.
        return extent > 0f && MathF.Abs(ContactGeometry.DoubleSignedArea(points)) > 1e-9f * extent;
    }

    private bool RefreshBox3D(BoxCollider box)
    {
        IsTrigger = box.IsTrigger;
        if (box.IsEmpty)
        {
            return false;
        }

        var m = box.Transform.LocalToWorld;
        var h = box.Size * 0.5f;
        // TransformNormal leaves out the translation, as these are directions and not positions.
        var e0 = Vector3.TransformNormal(new Vector3(h.X, 0, 0), m);
        var e1 = Vector3.TransformNormal(new Vector3(0, h.Y, 0), m);
        var e2 = Vector3.TransformNormal(new Vector3(0, 0, h.Z), m);
        // A zero scale on one axis flattens the box, which then takes no part.
        if (e0.LengthSquared() <= 0f || e1.LengthSquared() <= 0f || e2.LengthSquared() <= 0f)
        {
            return false;
        }

        var c = Vector3.Transform(box.Center, m);
        BoxCenter = c;
        Edge0 = e0;
        Edge1 = e1;
        Edge2 = e2;
        // Summing absolute components gives the farthest corner along each world axis. A box of
        // size 2 turned 45 degrees about z has x parts of about 0.707 and 0.707, so it reaches
        // 1.414.
        var reach = Vector3.Abs(e0) + Vector3.Abs(e1) + Vector3.Abs(e2);
        Min = c - reach;
        Max = c + reach;
        return true;
    }

    private void EnsurePoints(int count)
    {
        if (_points.Length < count)
        {
            // Old contents are dropped, so call this before writing any points.
            _points = new Vector2[count];
        }
    }

    private static Vector2 World(in Matrix4x4 m, Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
