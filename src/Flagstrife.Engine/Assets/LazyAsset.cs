namespace Flagstrife.Engine.Assets;

/// <summary>An asset that is built on first use.</summary>
internal sealed class LazyAsset(Type type, Func<object> factory)
{
    private object? _value;

    public Type Type => type;

    public object Value => _value ??= factory();

    /// <summary>What was built and not let go since, without building it.</summary>
    public object? Built => _value;

    /// <summary>Lets the asset go: the next use builds it anew.</summary>
    public void Forget() => _value = null;
}
