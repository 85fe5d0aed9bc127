namespace Flagstrife.Protocol.Items;

/// <summary>What a bot or an air-drop crate holds. Two sets with one id are equal.</summary>
public sealed record AiPlayerItemSet
{
    /// <summary>Also the set's place in its list.</summary>
    public int aiItemSetId;

    /// <summary>The body that the set was made for.</summary>
    public int playerId;
    public bool forMale;
    public List<int> primaryWeapons = [];
    public List<int> secondaryWeapons = [];

    /// <summary>A weapon id, or -1 for none.</summary>
    public int nonLauncher = -1;

    /// <summary>One entry for each item in the death box.</summary>
    public List<int> itemids = [];
    public List<int> cloths = [];

    /// <summary>Each is "id:skin", or empty for none. A helmet needs no skin.</summary>
    public string armour = "",
        helmet = "",
        storageBag = "";

    public bool Equals(AiPlayerItemSet? other) => aiItemSetId == other?.aiItemSetId;

    public override int GetHashCode() => aiItemSetId;
}
