namespace Flagstrife.Engine.Assets;

/// <summary>An asset that is built on first use.</summary>
internal sealed class LazyAsset(Type type, Func<object> factory)
{
    public Type Type => type;

    public object Value => field ??= factory();
}
