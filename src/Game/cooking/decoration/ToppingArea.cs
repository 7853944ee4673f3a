using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A food's area at a decoration table where a press puts a copy of the chosen topping under the finger; the finger
/// carries it (<see cref="CarriedTopping"/>) and it stays only when let go on the food. The cake's and the cupcake's
/// placing components derive from it and say where the copy comes from and how it is followed.
/// </summary>
public abstract class ToppingArea : Component
{
    /// <summary>The template copied for a topping (its picture is the last topping chosen).</summary>
    public GameObject? prefabe_object;

    public GameObject? active_object;
    public GameObject? hand;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? cake;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? hand1;

    /// <summary>The topping in the finger, if any.</summary>
    public CarriedTopping Carry { get; } = new();

    public bool instantiateObj { get => Carry.instantiateObj; set => Carry.instantiateObj = value; }

    public bool isMouseDown { get => Carry.isMouseDown; set => Carry.isMouseDown = value; }

    public bool insideToping { get => Carry.insideToping; set => Carry.insideToping = value; }

    /// <summary>The topping spawned last.</summary>
    public GameObject? lastObject { get => Carry.lastObject; set => Carry.lastObject = value; }

    /// <summary>A placed topping's size, drawn at each press: 80 to 100 of its parent's units (before any picture scale).</summary>
    protected static float DrawSize() => GameRandom.Range(80f, 100f);

    /// <summary>
    /// Takes a freshly spawned topping into the finger: listed last in <paramref name="placed"/>, put on
    /// <paramref name="parent"/>, drawn over what came before (<paramref name="order"/>) at <paramref name="scale"/>.
    /// </summary>
    protected void Hold(GameObject copy, List<GameObject> placed, Transform? parent, int order, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(copy);
        ArgumentNullException.ThrowIfNull(placed);
        placed.Add(copy);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent);
        }

        if (copy.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = order;
        }

        copy.Transform.LocalScale = scale;
        Carry.Take(copy);
    }

    /// <summary>The finger lets go: the topping stays (with its pop and twinkle) or, let go off the food, goes.</summary>
    protected void LetGo(List<GameObject> placed, DecorationTable? table)
    {
        if (Carry.Release(placed) is { } kept)
        {
            table?.ItemPlaced(kept);
        }
    }
}
