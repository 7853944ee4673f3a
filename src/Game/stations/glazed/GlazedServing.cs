using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The glazed donut as the child finished it, kept for the table and the tasting after packing: the glaze, the
/// candies where they were put (relative to the donut) and whether it has sprinkles. The last decoration of the
/// run is kept; before any, the donut is plain.
/// </summary>
public sealed class GlazedServing
{
    private static readonly RunSlot<GlazedServing> s_last = new(() => new GlazedServing());

    public static GlazedServing Last
    {
        get => s_last.Value;
        set => s_last.Value = value;
    }

    /// <summary>The glaze chosen, from 1; 0 for none.</summary>
    public int Glaze { get; set; }

    /// <summary>The sprinkle pattern put on, from 1; 0 for none.</summary>
    public int Sprinkles { get; set; }

    public List<(string Picture, Vector2 At, float Scale)> Candies { get; } = [];

    /// <summary>The table, plate and spoon set for it, from 1; 0 while not chosen.</summary>
    public int Table { get; set; }

    public int Plate { get; set; }

    public int Spoon { get; set; }

    /// <summary>The donut as decorated, as a group at <paramref name="at"/> (world) drawn from <paramref name="order"/> up.</summary>
    public GameObject Show(string name, Vector3 at, float scale, int order)
    {
        var group = new GameObject(name);
        group.Transform.Position = at;
        group.Transform.LocalScale = new Vector3(scale, scale, 1);
        DonutKitchen.Sprite("Donut", "donut_big", Vector3.Zero, order, group.Transform);
        if (Glaze >= 1 && Glaze <= Art.GlazedServingPictures.Glazes.Length)
        {
            DonutKitchen.Sprite("Glaze", $"glazed_top_{Art.GlazedServingPictures.Glazes[Glaze - 1]}", Vector3.Zero, order + 1, group.Transform);
        }

        if (Sprinkles > 0)
        {
            foreach (var spot in s_sprinkleSpots)
            {
                var burst = DonutTableParts.Sprinkles(group.Transform, Sprinkles - 1);
                burst.Transform.LocalPosition = new Vector3(spot, 0);
                if (burst.GetComponent<ParticleSystem>() is { } ps)
                {
                    ps.SortingOrder = order + 2;
                    ps.Play();
                }
            }
        }

        var i = 0;
        foreach (var (picture, spotAt, size) in Candies)
        {
            var candy = DonutKitchen.Sprite(picture, picture, new Vector3(spotAt, 0), order + 3 + i++, group.Transform);
            candy.Transform.LocalScale = new Vector3(size, size, 1);
        }

        return group;
    }

    // Where a remembered sprinkling is laid again (the donut's local units).
    private static readonly Vector2[] s_sprinkleSpots = [new(-1.1f, 0.6f), new(1.0f, 0.7f), new(-0.9f, -0.7f), new(1.0f, -0.6f), new(0, 1.3f)];
}
