/*
 * Keeps one node of the object tree: local position, angles and scale are stored, and world values
 * are derived from them through Parent. Each local setter calls MarkDirty, which flags the node
 * and its descendants, and the matrices are rebuilt only when LocalToWorld or WorldToLocal is next
 * read. SetParent and SetSiblingIndex rearrange the tree and must keep Parent and the parent's
 * child list in step; an object without a parent takes its order from its scene instead.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z then X then Y) and scale of an object, relative to its parent.
/// World values are computed through the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    /// <summary>
    /// Both flags start true so that the first read computes the matrices. They are separate
    /// because reading LocalToWorld clears only this one; the inverse waits until it is asked for.
    /// </summary>
    private bool _worldDirty = true;
    private bool _inverseDirty = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>Bumped whenever this transform's world matrix may have changed (renderers cache by it).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the leftmost factor acts first:
    /// scale, then rotation, then translation. With scale 2 and position (5,0,0), local (1,0,0)
    /// becomes (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) *
        Matrix4x4.CreateFromYawPitchRoll(Deg(_localEuler.Y), Deg(_localEuler.X), Deg(_localEuler.Z)) *
        Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // The local matrix stands on the left because it applies before the parent's.
                // Reading the parent's property also refreshes any stale ancestor on the way up.
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldDirty = false;
            }

            return _world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_inverseDirty || _worldDirty)
            {
                var world = LocalToWorld;
                if (!Matrix4x4.Invert(world, out _worldInverse))
                {
                    // A zero scale collapses the object; points then map to its origin.
                    _worldInverse = Matrix4x4.CreateTranslation(-world.Translation);
                }

                _inverseDirty = false;
            }

            return _worldInverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // A world point is stored in the parent's space: under a parent at (10,0,0) with scale 2,
        // setting (14,0,0) stores (2,0,0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation in Euler degrees. Exact for rotations about z, which is all a 2D scene uses.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>World scale, ignoring rotation skew (the product of the local scales up the chain).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>
    /// TransformNormal leaves out the translation and Normalize removes the scale, so only the
    /// direction remains.
    /// </summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Like <see cref="InverseTransformPoint"/>, but false when the object is collapsed (a zero scale somewhere up the
    /// chain): such an object covers no point, so hit tests must not treat every point as its centre.
    /// </summary>
    public bool TryInverseTransformPoint(Vector3 world, out Vector3 local)
    {
        var m = LocalToWorld;
        // The factor by which areas in the local XY plane grow in the world's: scales 2 and 3 give
        // 6, scales 0 and 3 give 0, which counts as collapsed. NaN passes the threshold
        // comparison, hence the separate finite test.
        var det2 = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det2) < 1e-12f || !float.IsFinite(det2))
        {
            local = default;
            return false;
        }

        local = Vector3.Transform(world, WorldToLocal);
        return true;
    }

    /// <summary>
    /// The delta is in world units: under an unrotated parent of scale 2, moving by 4 changes
    /// LocalPosition by 2.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        // Removing first makes the index count among the remaining siblings: in A, B, C, moving A
        // to 1 gives B, A, C. The clamp then uses the shortened count, which is how int.MaxValue
        // means last.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Runtime.Scenes.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by path ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Find(path.AsSpan());
    }

    /// <summary>A child by path ("Panel/Button"), read part by part without cutting the path into strings.</summary>
    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        // Each pass resolves one part among the direct children of the current node. The first
        // child with a matching name is taken without backtracking, so a later sibling of the same
        // name is not searched when the rest of the path fails.
        while (true)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (part.SequenceEqual(c.GameObject.Name))
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            path = path[(slash + 1)..];
        }
    }

    /// <summary>
    /// Counts the transform as a child of itself, which lets SetParent refuse self-parenting with
    /// the same test that refuses descendants.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, worldPositionStays: true);

    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}");
        }

        // These must be read before Parent changes, since they are computed through the old chain.
        var worldPos = Position;
        var worldEuler = EulerAngles;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
        {
            GameObject.OwnScene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Runtime.Scenes.ActiveOrBuilding.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
            // A parented object holds no scene of its own; the link belongs to roots.
            GameObject.OwnScene = null;
        }

        // Needed even when the local values stay as they are, because the new parent alone changes
        // the world matrix, here and in the descendants.
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            EulerAngles = worldEuler;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 6 under a parent of 2 gives local 3.
            // A zero parent axis gives 0 instead of an infinite or NaN scale.
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }

        Runtime.Scenes.HierarchyChanged();
        // Read again after the move, since the new ancestors can switch the object on or off; the
        // lifecycle is told only when the result differs.
        var isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Runtime.Lifecycle.HierarchyActiveChanged(GameObject, isActive);
        }
    }

    /// <summary>
    /// Unlinks only: unlike SetParent, it adds the object to no scene's roots and sends no
    /// hierarchy notice.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    /// <summary>
    /// Yields parents before their children. Each child list is copied when the walk reaches it, so
    /// the caller may reparent or remove objects during the loop without breaking the enumeration.
    /// </summary>
    internal IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
        {
            foreach (var d in c.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    private void MarkDirty()
    {
        Version++;
        // Only a stale leaf can stop here. A node with children must go on even when already
        // stale, because each descendant's Version has to rise with every change.
        if (_worldDirty && _inverseDirty && _children.Count == 0)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }
    }

    private static float Deg(float degrees) => degrees * (MathF.PI / 180f);
}
