namespace Flagstrife.Engine.Scenes;

/// <summary>The names of the 32 layers. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int All = ~0;

    private static string?[] Names => Runtime.Get<LayerNames>().Names;

    public static void Define(int index, string name) => Names[index] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int index) => Names[index] ?? "";

    /// <summary>Unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (IndexOf(name) is >= 0 and var index)
                mask |= 1 << index;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;

    private sealed class LayerNames : EngineSystem
    {
        public string?[] Names { get; } = ["Default", .. new string?[Count - 1]];
    }
}
