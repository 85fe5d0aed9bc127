/*
 * Registers factories for the bots' tuning, invented kills and loadouts under the names of their
 * types. The files are read inside the factories, so Install itself reads none of them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Bots;

/// <summary>The bots' tuning and loadouts, and the pace of invented kills.</summary>
public static class BotContent
{
    public static void Install()
    {
        AiPlayerItemSetDataHolder.UnloadAsset();
        Resources.Register(nameof(BotTuning), () => Catalogue.Read<BotTuning>("bots/tuning.yaml"));
        Resources.Register(
            nameof(FakeKillDataHolder),
            () => Catalogue.Read<FakeKillDataHolder>("bots/invented-kills.yaml")
        );
        Resources.Register(nameof(AiPlayerItemSetDataHolder), Loadouts);
    }

    private static AiPlayerItemSetDataHolder Loadouts()
    {
        var loadouts = Catalogue.Read<AiPlayerItemSetDataHolder>(LoadoutCatalogue.File);
        // Ids are positions in the file and count from 0 in each list separately, so the first bot
        // set and the first air-drop set both get 0. Inserting a set shifts the ids after it.
        foreach (var (index, set) in loadouts.aiPlayerItemSets.Index().Concat(loadouts.airDropItemSets.Index()))
            (set.aiItemSetId, set.playerId) = (
                index,
                set.forMale ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId
            );
        return loadouts;
    }
}
