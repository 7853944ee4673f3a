/*
 * Plays the decoration table through screen presses and reads the results from the lists on
 * Donut_Making_7_Main and the flags on GameManager. One test drops a candy off the donut and
 * another on it; the other lays two sprinkles, undoes one, adds a candy and packs. Values that
 * stand for earlier choices, the cream and the ordered candy, are set on GameManager before the
 * scene loads.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>Sprinkles and candies on the creamed donut, the undo, and the packing with the order check.</summary>
public sealed class DonutDecorationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-decoration-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Donut_Making_7_Main Table(GameHost host) => host.Get("Donut_Making_7_Main").GetComponent<Donut_Making_7_Main>()!;

    [Fact]
    public void The_chosen_cream_shows_and_a_candy_let_go_off_the_donut_goes_while_one_let_go_on_it_stays()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // Layer 2 stands for the chocolate cream, so that picture must be on and the pink one off.
        GameManager.Instance._G_Donut_Cream_Layer = 2;
        host.LoadScene(DonutDecorationScene.Name);
        host.Advance(0.5f);
        Assert.True(host.Get("Cream_chocolate").ActiveSelf);
        Assert.False(host.Get("Cream_pink").ActiveSelf);
        host.Tap("Candy_Tab");
        host.Tap("Candy_1");
        host.Advance(0.2f);

        var d = DonutDecorationLayout.Donut;
        // With Candy_1 chosen, a press on the donut brings out a candy that follows the drag, so
        // the release point decides whether it is kept.
        host.PressAt(d.X + 0.9f, d.Y + 0.5f);
        host.DragTo(-5.5f, 2.5f, frames: 12);
        host.Release();
        host.Step(2);
        Assert.Empty(Table(host).Candy_List);
        // The next button is there although no candy is left, so an empty candy list does not
        // block the player.
        Assert.True(host.Get("Next_Btn").ActiveSelf);

        host.PressAt(d.X + 0.9f, d.Y + 0.5f);
        host.DragTo(d.X - 0.8f, d.Y - 0.6f, frames: 8);
        host.Release();
        host.Step(2);
        var kept = Assert.Single(Table(host).Candy_List);
        Assert.Equal(new Vector2(d.X - 0.8f, d.Y - 0.6f), new Vector2(kept.Transform.Position.X, kept.Transform.Position.Y), new ApproxVector(0.05f));
    }

    [Fact]
    public void Undo_takes_the_last_sprinkles_off_and_next_packs_the_donut_checking_the_candy_against_the_order()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // The array counts from 0 and the buttons from 1, so index 2 is the candy that Candy_3
        // lays further down.
        GameManager.Instance.ChilItem = DonutDecorationScene.Candies[2];
        host.LoadScene(DonutDecorationScene.Name);
        host.Advance(0.5f);
        host.Tap("Sprinkle_1");
        var d = DonutDecorationLayout.Donut;
        // The two spots lie 1.6 units apart, and each tap adds one entry to Particle_List.
        host.TapAt(d.X + 0.8f, d.Y + 0.6f);
        host.TapAt(d.X - 0.8f, d.Y + 0.6f);
        Assert.Equal(2, Table(host).Particle_List.Count);
        host.Advance(1.6f);
        host.Tap("Dell_Btn");
        Assert.Single(Table(host).Particle_List);

        host.Tap("Candy_Tab");
        host.Tap("Candy_3");
        host.TapAt(d.X + 0.9f, d.Y - 0.5f);
        host.Advance(1f);
        host.Tap("Next_Btn");
        host.Advance(1f);
        Assert.True(GameManager.Instance.IsDecoItemCheck);
        Assert.True(host.Get(PackingScreen.RootName).ActiveSelf);
    }

    /// <summary>
    /// Dragging does not land on exact floats, so two points count as equal when they lie no
    /// further apart than the tolerance.
    /// </summary>
    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearby points may be equal without sharing coordinates, so one hash for them all keeps
        /// equal points from hashing differently.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
