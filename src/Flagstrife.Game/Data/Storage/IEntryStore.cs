namespace Flagstrife.Game.Data.Storage;

/// <summary>A place that keeps bytes by key.</summary>
internal interface IEntryStore
{
    bool Contains(string key);

    byte[] Read(string key);

    void Write(string key, byte[] bytes);

    void Delete(string key);
}
