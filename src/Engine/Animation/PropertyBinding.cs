/*
 * Connects one animated property to a live object so that it can be read, written and put back.
 * Resolve must succeed first: it finds the target, picks the component that holds the colour or
 * picture, and captures the default pose. Read and Write then carry numbers, with Active as 0 or
 * 1, while ReadSprite and WriteSprite carry pictures. WriteDefault sends the captured value back
 * through the same writers. All of them share Target, Renderer and Graphic, which Resolve alone
 * sets.
 */
namespace SprinkleStreet.Engine;

/// <summary>
/// One property an animator drives: where it lives (an object under the animator, and the renderer or graphic
/// for colours and pictures) and the value it had when first bound, the default pose.
/// </summary>
internal sealed class PropertyBinding(string path, AnimatedProperty property)
{
    /// <summary>
    /// Only one of these two is filled, chosen by Property, and neither means anything until
    /// HasDefault is true.
    /// </summary>
    private float _default;
    private Sprite? _defaultSprite;

    public string Path { get; } = path;

    public AnimatedProperty Property { get; } = property;

    public Transform? Target { get; private set; }

    public bool HasDefault { get; private set; }

    /// <summary>Set once the missing target has been reported, so it is reported once.</summary>
    public bool Reported { get; set; }

    private SpriteRenderer? Renderer { get; set; }

    private Graphic? Graphic { get; set; }

    private bool IsColor => Property is AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA;

    /// <summary>
    /// Turns false again once the target is destroyed, which lets the next Resolve search anew.
    /// Colour and sprite properties also need a component to write to; transform and active
    /// properties need only the object.
    /// </summary>
    public bool IsBound => Target is not null && !Target.IsDestroyed && (!NeedsRenderer || Renderer is not null || Graphic is not null);

    private bool NeedsRenderer => IsColor || Property == AnimatedProperty.Sprite;

    /// <summary>Finds the target under <paramref name="root"/>; on the first success the current value becomes the default pose.</summary>
    public string? Resolve(Transform root)
    {
        if (IsBound)
        {
            return null;
        }

        // An empty path means the animator's own object.
        var target = Path.Length == 0 ? root : root.Find(Path);
        if (target is null)
        {
            return $"no object at '{Path}'";
        }

        Target = target;
        Renderer = target.GameObject.GetComponent<SpriteRenderer>();
        // A sprite renderer wins over a graphic, so at most one of the two is set and the
        // accessors below have a single place to go.
        Graphic = Renderer is null ? target.GameObject.GetComponent<Graphic>() : null;
        // Only an Image can show a sprite. Dropping any other graphic here makes the check below
        // fail instead of binding to something that would ignore the picture.
        if (Property == AnimatedProperty.Sprite && Renderer is null && Graphic is not Image)
        {
            Graphic = null;
        }

        if (NeedsRenderer && Renderer is null && Graphic is null)
        {
            return Property == AnimatedProperty.Sprite
                ? $"'{target.GameObject.Name}' has no sprite renderer or image"
                : $"'{target.GameObject.Name}' has no sprite renderer or interface graphic";
        }

        // Captured once only: binding again to a replacement object keeps the first default, so a
        // value already moved by animation does not become the default pose.
        if (!HasDefault)
        {
            HasDefault = true;
            if (Property == AnimatedProperty.Sprite)
            {
                _defaultSprite = ReadSprite();
            }
            else
            {
                _default = Read();
            }
        }

        return null;
    }

    public void WriteDefault()
    {
        if (!HasDefault || !IsBound)
        {
            return;
        }

        if (Property == AnimatedProperty.Sprite)
        {
            WriteSprite(_defaultSprite);
        }
        else
        {
            Write(_default);
        }
    }

    /// <summary>
    /// Needs a resolved target, since it does not check for null as Write does. Sprite properties
    /// go through ReadSprite instead; here they would fall into the colour branch.
    /// </summary>
    public float Read()
    {
        var t = Target!;
        switch (Property)
        {
            case AnimatedProperty.LocalPositionX:
                return t.LocalPosition.X;
            case AnimatedProperty.LocalPositionY:
                return t.LocalPosition.Y;
            case AnimatedProperty.LocalPositionZ:
                return t.LocalPosition.Z;
            case AnimatedProperty.RotationZ:
                return t.LocalEulerAngles.Z;
            case AnimatedProperty.ScaleX:
                return t.LocalScale.X;
            case AnimatedProperty.ScaleY:
                return t.LocalScale.Y;
            case AnimatedProperty.Active:
                return t.GameObject.ActiveSelf ? 1f : 0f;
            default:
                var c = Color;
                return Property switch
                {
                    AnimatedProperty.ColorR => c.R,
                    AnimatedProperty.ColorG => c.G,
                    AnimatedProperty.ColorB => c.B,
                    _ => c.A,
                };
        }
    }

    /// <summary>
    /// Changes one component and keeps the rest, so separate bindings can drive X and Y of the same
    /// vector. A missing or destroyed target is skipped silently.
    /// </summary>
    public void Write(float v)
    {
        var t = Target;
        if (t is null || t.IsDestroyed)
        {
            return;
        }

        switch (Property)
        {
            case AnimatedProperty.LocalPositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case AnimatedProperty.LocalPositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case AnimatedProperty.LocalPositionZ:
                t.LocalPosition = t.LocalPosition with { Z = v };
                break;
            case AnimatedProperty.RotationZ:
                t.LocalEulerAngles = t.LocalEulerAngles with { Z = v };
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = v };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = v };
                break;
            case AnimatedProperty.Active:
                // Same 0.5 threshold as ClipTrack.ActiveAt: 0.5 activates the object, 0.49
                // deactivates it.
                t.GameObject.SetActive(v >= 0.5f);
                break;
            case AnimatedProperty.ColorR:
                Color = Color with { R = v };
                break;
            case AnimatedProperty.ColorG:
                Color = Color with { G = v };
                break;
            case AnimatedProperty.ColorB:
                Color = Color with { B = v };
                break;
            case AnimatedProperty.ColorA:
                Color = Color with { A = v };
                break;
        }
    }

    public Sprite? ReadSprite() => Renderer is not null ? Renderer.Sprite : (Graphic as Image)?.Sprite;

    public void WriteSprite(Sprite? sprite)
    {
        if (Target is null || Target.IsDestroyed)
        {
            return;
        }

        if (Renderer is not null)
        {
            Renderer.Sprite = sprite;
        }
        else if (Graphic is Image image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// With neither component present, reading gives white and writing does nothing.
    /// </summary>
    private Color Color
    {
        get => Renderer is not null ? Renderer.Color : Graphic?.Color ?? Color.White;
        set
        {
            if (Renderer is not null)
            {
                Renderer.Color = value;
            }
            else if (Graphic is not null)
            {
                Graphic.Color = value;
            }
        }
    }
}
