using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Fits one station's food into the packing screen: its size and place over the open box, the sprinkle effects'
/// size, and the station's own pieces that must leave the table when packing starts.
/// </summary>
public sealed class Packing_SizeController : Component
{
    private static readonly RunSlot<Packing_SizeController?> s_instance = new();

    public static Packing_SizeController? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public GameObject? MainPbject;
    public Vector3 ItemScale = Vector3.One;
    public Vector3 Main_ItemPos;
    public GameObject? SprinkleObject;
    public Vector3 Sprinklescale = Vector3.One;
    public List<GameObject> AllItem = [];

    protected override void Start()
    {
        instance = this;
        if (MainPbject.Alive() is { } food)
        {
            // Off and on again, so that the food's own animations start over in the packing pose.
            food.SetActive(false);
            food.SetActive(true);
            food.Transform.LocalScale = ItemScale;
            food.Transform.LocalPosition = Main_ItemPos;
            if (food.GetComponent<Image>() is { } image)
            {
                image.Enabled = false;
            }
        }

        if (SprinkleObject.Alive() is { } sprinkles)
        {
            foreach (var child in sprinkles.Transform.Children)
            {
                child.LocalScale = Sprinklescale;
            }
        }

        foreach (var item in AllItem)
        {
            item.Alive()?.SetActive(false);
        }
    }

    /// <summary>Puts the sprinkles away (bound to the end of their show).</summary>
    public void OnCheckPlayParticle() => SprinkleObject.Alive()?.SetActive(false);
}
