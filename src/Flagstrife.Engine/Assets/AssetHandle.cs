namespace Flagstrife.Engine.Assets;

/// <summary>A load in progress and, once it is done, a hold on what it loaded.</summary>
public abstract class AssetHandle
{
    /// <summary>True once the load has succeeded, failed or been given up.</summary>
    public bool IsDone { get; private protected set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    internal event Action? Released;

    /// <summary>Gives up the hold. A load still in progress never completes. Releasing twice is harmless.</summary>
    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        IsDone = true;
        Released?.Invoke();
    }

    internal abstract object? Asset { get; }

    internal abstract void Complete();
}

/// <inheritdoc cref="AssetHandle"/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private Func<T?>? _load;
    private Action<T?>? _onDone;

    internal AssetHandle(Func<T?> load) => _load = load;

    /// <summary>What was loaded: null before completion and after a failure.</summary>
    public T? Result { get; private set; }

    internal override object? Asset => Result;

    /// <summary>Calls back with the result on the main thread: on completion, or at once when that has passed.</summary>
    public AssetHandle<T> Then(Action<T?> onDone)
    {
        if (!IsDone)
            _onDone += onDone;
        else if (IsValid)
            onDone(Result);
        return this;
    }

    internal override void Complete()
    {
        if (IsDone)
            return;
        try
        {
            Result = _load!();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        // What the load captured, such as the parent of a spawn, is not kept for as long as the hold lasts.
        _load = null;
        IsDone = true;
        _onDone?.Invoke(Result);
        _onDone = null;
    }
}
