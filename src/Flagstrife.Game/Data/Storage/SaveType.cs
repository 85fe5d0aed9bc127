namespace Flagstrife.Game.Data.Storage;

/// <summary>Writes one kind of value to the <see cref="SaveFile"/> and reads it back.</summary>
internal class SaveType<T>(Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
{
    /// <summary>Stored ahead of the value, so that an entry is never read as another kind.</summary>
    public virtual string Tag => typeof(T).Name;

    public void Write(BinaryWriter writer, T value) => write(writer, value);

    public T Read(BinaryReader reader) => read(reader);
}
