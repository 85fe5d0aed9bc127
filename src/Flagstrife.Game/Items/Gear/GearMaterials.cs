namespace Flagstrife.Game.Items.Gear;

/// <summary>The names of worn gear's materials, on a body and on the ground alike. No skin, -1, counts as the plain one.</summary>
public static class GearMaterials
{
    public static string Armour(int id, int skinId) => $"Armour_{id}.{Math.Max(0, skinId)}";

    public static string Bag(int id, int skinId) => $"StorageBags_{id}.{Math.Max(0, skinId)}";

    public static string Helmet(int id, bool isMale) => $"Helmet_{id}{(isMale ? 'M' : 'F')}";
}
