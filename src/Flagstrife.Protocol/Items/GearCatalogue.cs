using System.Globalization;
using Flagstrife.Engine.Assets;

namespace Flagstrife.Protocol.Items;

/// <summary>How many points each armour and helmet absorbs when new, by its id, as the gear catalogues say.</summary>
public static class GearCatalogue
{
    public const string ArmourFile = "gear/armour.yaml";
    public const string HelmetFile = "gear/helmets.yaml";

    public static Dictionary<int, float> ReadArmourHealth() => ReadHealth(ArmourFile);

    public static Dictionary<int, float> ReadHelmetHealth() => ReadHealth(HelmetFile);

    /// <summary>Reads only the ids and the healths: the rows' other fields are the looks' and the store's.</summary>
    private static Dictionary<int, float> ReadHealth(string file) =>
        Catalogue
            .Read<Dictionary<string, List<Dictionary<string, object>>>>(file)
            .Values.Single()
            .ToDictionary(
                row => Number<int>(((Dictionary<object, object>)row["cParams"])["id"]),
                row => Number<float>(row["health"])
            );

    private static T Number<T>(object text)
        where T : IParsable<T> => T.Parse((string)text, CultureInfo.InvariantCulture);
}
