namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>Reads the loose values that MessagePack gives back: maps with text keys, lists and numbers of any width.</summary>
internal static class SocketValues
{
    /// <summary>A map whose keys are all texts, with the maps inside it and inside its lists made so too; null for anything else.</summary>
    public static Dictionary<string, object?>? AsMap(object? value)
    {
        if (value is not IDictionary<object, object?> map)
            return null;
        var result = new Dictionary<string, object?>(map.Count);
        foreach (var (key, inner) in map)
        {
            if (key is not string name)
                return null;
            result[name] = Inner(inner);
        }
        return result;
    }

    /// <summary>An inner map with other keys than texts is left as it came, so that no reader takes it for an entry.</summary>
    private static object? Inner(object? value) =>
        value switch
        {
            IDictionary<object, object?> map => AsMap(map) ?? value,
            object?[] items => Array.ConvertAll(items, Inner),
            _ => value,
        };

    public static bool TryInteger(object? value, out long number)
    {
        switch (value)
        {
            case sbyte or byte or short or ushort or int or uint or long:
                number = Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            case ulong big when big <= long.MaxValue:
                number = (long)big;
                return true;
            default:
                number = 0;
                return false;
        }
    }

    public static IEnumerable<object?> Items(object? value) => value as object?[] ?? [];
}
