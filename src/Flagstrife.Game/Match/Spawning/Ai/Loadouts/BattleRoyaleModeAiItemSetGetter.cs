/*
 * Looks a set up by id and gives an empty one when the catalogue has none; the bot's sex changes
 * nothing, and the classic short mode inherits this unaltered.
 */
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Match.Spawning.Ai.Loadouts;

/// <summary>Gives the catalogue's sets as they are.</summary>
public class BattleRoyaleModeAiItemSetGetter(AiPlayerItemSetDataHolder catalogue) : IGameModeAiItemSetGetter
{
    public AiPlayerItemSet GetAiItemSet(int itemSetId) => catalogue.Find(itemSetId) ?? new AiPlayerItemSet();

    public AiPlayerItemSet GetAiItemSet(int itemSetId, bool isMale) => GetAiItemSet(itemSetId);
}

public sealed class ClassicShortModeAiItemSetGetter(AiPlayerItemSetDataHolder catalogue)
    : BattleRoyaleModeAiItemSetGetter(catalogue);
