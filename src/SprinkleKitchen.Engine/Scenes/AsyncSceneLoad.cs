namespace SprinkleKitchen.Engine;

/// <summary>
/// An asynchronous scene load. Progress climbs from 0 to 0.9 while the scene "loads"; while
/// <see cref="allowSceneActivation"/> is false it holds at 0.9. Once allowed, the new scene takes over
/// at the end of that frame, progress becomes 1 and <see cref="isDone"/> true.
/// </summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(SceneLayout layout, int buildIndex)
    {
        Layout = layout;
        BuildIndex = buildIndex;
    }

    internal SceneLayout Layout { get; }
    internal int BuildIndex { get; }
    internal double LoadedFraction { get; set; }

    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>Raised once the new scene has been built and made active.</summary>
    public event Action<AsyncSceneLoad>? completed;

    internal void RaiseCompleted() => completed?.Invoke(this);
}
