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
    private static readonly List<GameObject?> s_askers = [];
    private static int s_pressFrame = -1;
    private static bool s_decided;
    private static GameObject? s_winner;
    private static bool s_sceneWins;

    /// <summary>
    /// True once for the popup (the object drawn as the popup: its root or board) that owns this press of Back;
    /// null stands for the scene itself, which owns a press only when no popup asked for it.
    /// </summary>
    public static bool Take(GameObject? popup = null)
    {
        var frame = Time.FrameCount;
        if (Input.GetKeyDown(GameKey.Back) && s_pressFrame != frame)
        {
            s_pressFrame = frame;
            s_askers.Clear();
            s_decided = false;
        }

        if (frame == s_pressFrame)
        {
            if (!s_askers.Contains(popup))
            {
                s_askers.Add(popup);
            }

            return false;
        }

        if (frame != s_pressFrame + 1 || s_askers.Count == 0)
        {
            return false;
        }

        if (!s_decided)
        {
            Decide();
        }

        var mine = popup is null ? s_sceneWins : ReferenceEquals(popup, s_winner);
        if (mine)
        {
            // Taken: nobody else gets this press.
            s_askers.Clear();
        }

        return mine;
    }

    private static void Decide()
    {
        s_decided = true;
        s_winner = null;
        var popups = s_askers.OfType<GameObject>().Where(p => p.Alive() is { ActiveInHierarchy: true }).ToList();
        s_sceneWins = popups.Count == 0 && s_askers.Contains(null);
        if (popups.Count == 1)
        {
            s_winner = popups[0];
        }
        else if (popups.Count > 1 && EngineRuntime.Current is { } runtime)
        {
            var order = DrawOrder(SceneSnapshot.Take(runtime));
            s_winner = popups.MaxBy(p => TopOf(p, order));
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

    internal static void ResetForNewRun()
    {
        s_askers.Clear();
        s_pressFrame = -1;
        s_decided = false;
        s_winner = null;
        s_sceneWins = false;
    }
}
