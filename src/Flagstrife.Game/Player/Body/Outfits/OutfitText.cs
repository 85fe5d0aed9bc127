using System.Globalization;

namespace Flagstrife.Game.Player.Body.Outfits;

/// <summary>An outfit as it is sent: the worn cloth ids, a colon, and the hidden ones, as in "3,17,42:5,9".</summary>
public static class OutfitText
{
    public static string Write(List<int> worn, List<int> hidden) =>
        $"{string.Join(',', worn)}:{string.Join(',', hidden)}";

    public static bool TryRead(string text, out List<int> worn, out List<int> hidden)
    {
        (worn, hidden) = ([], []);
        return text.Split(':') is [var first, var second] && TryReadIds(first, worn) && TryReadIds(second, hidden);
    }

    private static bool TryReadIds(string list, List<int> ids)
    {
        foreach (var piece in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                return false;
            ids.Add(id);
        }
        return true;
    }
}
