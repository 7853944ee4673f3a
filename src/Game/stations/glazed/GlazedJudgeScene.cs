/*
 * Builds the tasting scene once and leaves the playing of it to the Judge_Scene component. Build
 * opens the canvas, then reads GlazedServing.Last for the table, plate, spoon and donut chosen
 * earlier, so that serving has to be filled in before this scene is built. The customer, crumbs,
 * stars, hearts and next button are then made and stored in the fields of Judge_Scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The tasting: the table as the child set it, with the glazed donut on the chosen plate; the customer of this
/// order comes to the table, eats it up with three bites, and hearts and stars rise. Next goes on to the hand-over.
/// </summary>
public static class GlazedJudgeScene
{
    public const string Name = "7_Glaze_Donut_Judge";

    public static readonly Vector3 AtTable = new(-1.9f, 0.75f, 0);
    /// <summary>
    /// Shares its height with AtTable, so the two places differ only in X: the customer starts 9.9
    /// units to the right.
    /// </summary>
    private static readonly Vector3 s_arrives = new(8f, 0.75f, 0);
    private static readonly Vector2 s_next = new(520, StationKit.LowestButtonY);

    /// <summary>
    /// The customer pictures are numbered from 1, while the customer index used in Build counts
    /// from 0.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        GlazedTableScene.Pictures.Concat(Enumerable.Range(1, CustomerPictures.Customers).Select(i => $"customer_{i}"))
            .Concat(["customer_mouth_closed", "customer_mouth_open", "finish_heart", "glazed_bite"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures, "customer_shop");
        var judge = new GameObject("Judge_Scene").AddComponent<Judge_Scene>();
        judge.AtTable = AtTable;

        var serving = GlazedServing.Last;
        Set(GlazedTableScene.Choices("Table", GlazedServingPictures.Tables, "glazed_table", GlazedTableLayout.Table, GlazedTableLayout.TableScale, 3), serving.Table);
        Set(GlazedTableScene.Choices("Plate", GlazedServingPictures.Plates, "glazed_plate", GlazedTableLayout.Plate, GlazedTableLayout.PlateScale, 5), serving.Plate);
        Set(GlazedTableScene.Choices("Spoon", GlazedServingPictures.Spoons, "glazed_spoon", GlazedTableLayout.Spoon, GlazedTableLayout.SpoonScale, 20), serving.Spoon);
        judge.Donut = serving.Show("Served_Donut", GlazedTableLayout.Donut, GlazedTableLayout.DonutScale, 8);
        judge.BiteShape = GameSprites.Get("glazed_bite");
        judge.BiteSpots = [new Vector3(1.55f, 1.45f, 0), new Vector3(-1.5f, 1.5f, 0)];

        // The count is held within the customer indexes, so a count past the end gives the last
        // customer and a negative one the first.
        var standing = Math.Clamp(Customer_Movement.CustomerCount, 0, CustomerPictures.Customers - 1);
        var customer = OrderTakingScene.Customer(standing, null, s_arrives);
        customer.SetActive(true);
        var eater = customer.AddComponent<Judge_Scene_Donut_Glaze_Donut_Script>();
        eater.Lips_Close = customer.Transform.Find("Lips_Close")?.GameObject;
        eater.Lips_Open = customer.Transform.Find("Lips_Open")?.GameObject;
        judge.Customer = eater;

        judge.Crumbs = StationStage.Particles(null, "Crumbs", ParticlePreset.Burst, GlazedTableLayout.Donut.X, GlazedTableLayout.Donut.Y + 0.3f, DonutPictures.Fried, DonutPictures.Dough);
        judge.Stars = StationStage.Particles(null, "Stars", ParticlePreset.Stars, AtTable.X, AtTable.Y + 1.4f);
        judge.Hearts = new GameObject?[3];
        for (var i = 0; i < judge.Hearts.Length; i++)
        {
            // The hearts stand 1.3 apart around the customer's place with the middle one raised:
            // offsets (-1.3, 0.9), (0, 1.2) and (1.3, 0.9).
            var heart = DonutKitchen.Sprite($"Heart_{i + 1}", "finish_heart", AtTable + new Vector3(-1.3f + (i * 1.3f), 0.9f + ((i % 2) * 0.3f), 0), 40, scale: 0.6f).GameObject;
            heart.SetActive(false);
            judge.Hearts[i] = heart;
        }

        judge.Next_Btn = DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(canvas, OrderFinishScene.Name, b => b._Next_Btn(), at: s_next);
    }

    private static void Set(GameObject?[] choices, int chosen)
    {
        for (var i = 0; i < choices.Length; i++)
        {
            // Choices are numbered from 1 and clamped, so exactly one is shown: with four choices,
            // 0 shows the first and 9 the fourth. An empty array never reaches the clamp, which
            // would throw on a maximum below 1.
            DonutKitchen.Show(choices[i], i == Math.Clamp(chosen, 1, choices.Length) - 1);
        }
    }
}
