namespace Flagstrife.Game.Data.Storage;

/// <summary>A count, then the elements.</summary>
internal sealed class ListSaveType<T>(SaveType<T> element)
    : SaveType<List<T>>((writer, list) => WriteAll(writer, list, element), reader => ReadAll(reader, element))
{
    public override string Tag { get; } = element.Tag + "[]";

    private static void WriteAll(BinaryWriter writer, List<T> list, SaveType<T> element)
    {
        writer.Write(list.Count);
        foreach (var value in list)
            element.Write(writer, value);
    }

    // Grows as it reads: a damaged count must not size an allocation.
    private static List<T> ReadAll(BinaryReader reader, SaveType<T> element)
    {
        var list = new List<T>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            list.Add(element.Read(reader));
        return list;
    }
}
