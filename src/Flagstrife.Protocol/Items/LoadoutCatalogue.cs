namespace Flagstrife.Protocol.Items;

/// <summary>What bots carry and crates hold. A set is known by its place in its list.</summary>
public class LoadoutCatalogue
{
    public const string File = "bots/loadouts.yaml";

    public List<AiPlayerItemSet> aiPlayerItemSets = [];
    public List<AiPlayerItemSet> airDropItemSets = [];
}
