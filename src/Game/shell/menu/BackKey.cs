using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One press of Back (Escape) closes one thing: the popup drawn on top. On the frame Back goes down every open
/// popup that would close names itself; on the next frame the topmost of them (by draw order) gets the press, and
/// only it. A scene's own Back action (the exit question, leaving a scene) names no popup and gets the press only
/// when no popup asked. A frame later than the key is invisible to a child, and it means the answer never depends
/// on which component happened to update first.
/// </summary>
public static class BackKey
{
    private static readonly RunSlot<Press> s_press = new(() => new Press());

    // The press being decided: on its frame everyone who wants it asks; on the next the topmost asker gets it.
    private sealed class Press
    {
        public readonly List<GameObject?> Askers = [];
        public int Frame = -1;
        public bool Decided;
        public GameObject? Winner;
        public bool SceneWins;
    }

    /// <summary>
    /// True once for the popup (the object drawn as the popup: its root or board) that owns this press of Back;
    /// null stands for the scene itself, which owns a press only when no popup asked for it.
    /// </summary>
    public static bool Take(GameObject? popup = null)
    {
        var press = s_press.Value;
        var frame = Time.FrameCount;
        if (Input.GetKeyDown(GameKey.Back) && press.Frame != frame)
        {
            press.Frame = frame;
            press.Askers.Clear();
            press.Decided = false;
        }

        if (frame == press.Frame)
        {
            if (!press.Askers.Contains(popup))
            {
                press.Askers.Add(popup);
            }

            return false;
        }

        if (frame != press.Frame + 1 || press.Askers.Count == 0)
        {
            return false;
        }

        if (!press.Decided)
        {
            Decide(press);
        }

        var mine = popup is null ? press.SceneWins : ReferenceEquals(popup, press.Winner);
        if (mine)
        {
            // Taken: nobody else gets this press.
            press.Askers.Clear();
        }

        return mine;
    }

    private static void Decide(Press press)
    {
        press.Decided = true;
        press.Winner = null;
        var popups = press.Askers.OfType<GameObject>().Where(p => p.Alive() is { ActiveInHierarchy: true }).ToList();
        press.SceneWins = popups.Count == 0 && press.Askers.Contains(null);
        if (popups.Count == 1)
        {
            press.Winner = popups[0];
        }
        else if (popups.Count > 1 && EngineRuntime.Current is { } runtime)
        {
            var order = DrawOrder(SceneSnapshot.Take(runtime));
            press.Winner = popups.MaxBy(p => TopOf(p, order));
        }
    }

    // Every drawn thing by its place in the drawing, back (0) to front.
    private static Dictionary<GameObject, int> DrawOrder(SceneSnapshot snapshot)
    {
        var order = new Dictionary<GameObject, int>();
        var n = 0;
        foreach (var item in snapshot.Items)
        {
            if (item.Canvas is { } canvas)
            {
                foreach (var graphic in snapshot.GraphicsOf(canvas))
                {
                    order[graphic.GameObject] = n++;
                }
            }
            else if (item.Renderer is { } renderer)
            {
                order[renderer.GameObject] = n++;
            }
        }

        return order;
    }

    // The front-most drawn piece of a popup: the popup itself or anything under it.
    private static int TopOf(GameObject popup, Dictionary<GameObject, int> order)
    {
        var top = -1;
        foreach (var (drawn, place) in order)
        {
            if (place > top && IsUnder(drawn.Transform, popup.Transform))
            {
                top = place;
            }
        }

        return top;
    }

    private static bool IsUnder(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, root))
            {
                return true;
            }
        }

        return false;
    }
}
