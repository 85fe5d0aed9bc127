namespace Flagstrife.Engine.Scenes;

public interface ITransformWatcher
{
    /// <summary>
    /// The world pose has gone stale. Only take note here: the call comes in the middle of the change,
    /// and not again until the pose has been read.
    /// </summary>
    void OnMoved();
}
