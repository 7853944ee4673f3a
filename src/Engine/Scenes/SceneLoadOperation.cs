namespace SprinkleStreet.Engine;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene is prepared; while
/// <see cref="AllowSceneActivation"/> is false it holds there, and once allowed the scene replaces the current
/// one at the end of the frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal int RequestedFrame { get; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
