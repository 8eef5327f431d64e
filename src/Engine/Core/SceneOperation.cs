namespace Tundrels.Engine;

/// <summary>A scene load or unload in flight; it completes on a later frame than the request.</summary>
public sealed class SceneOperation
{
    private Action? completed;

    internal SceneOperation(Scene scene, bool isLoad, int requestFrame)
    {
        Scene = scene;
        IsLoad = isLoad;
        RequestFrame = requestFrame;
    }

    public Scene Scene { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    internal int RequestFrame { get; }

    internal LoadSceneMode Mode { get; init; }

    /// <summary>Runs when the operation completes, or at once when it already has.</summary>
    public void OnCompleted(Action callback)
    {
        if (IsDone)
        {
            callback();
        }
        else
        {
            completed += callback;
        }
    }

    internal void Complete()
    {
        IsDone = true;
        var callbacks = completed;
        completed = null;
        callbacks?.Invoke();
    }
}

public enum LoadSceneMode
{
    /// <summary>Adds the scene beside those loaded.</summary>
    Additive,

    /// <summary>Unloads every other scene except the persistent one.</summary>
    Single,
}
