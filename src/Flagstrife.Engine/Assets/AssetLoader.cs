namespace Flagstrife.Engine.Assets;

/// <summary>Completes asynchronous loads in the order in which they were asked for, never inside the asking call.</summary>
internal sealed class AssetLoader : EngineSystem
{
    private readonly Queue<AssetHandle> _waiting = [];

    public AssetHandle<T> Begin<T>(Func<T?> load)
        where T : class
    {
        var handle = new AssetHandle<T>(load);
        _waiting.Enqueue(handle);
        return handle;
    }

    protected internal override void OnUpdate()
    {
        // Loads begun by a completion wait for the next frame.
        for (var due = _waiting.Count; due > 0; due--)
        {
            try
            {
                _waiting.Dequeue().Complete();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
