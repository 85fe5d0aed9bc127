using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Match.Spawning.Ai.Loadouts;

/// <summary>What a mode makes of the bots' loadouts. An unknown id gives an empty set.</summary>
public interface IGameModeAiItemSetGetter
{
    /// <summary>What the bot leaves behind.</summary>
    AiPlayerItemSet GetAiItemSet(int itemSetId);

    /// <summary>What the bot is armed with.</summary>
    AiPlayerItemSet GetAiItemSet(int itemSetId, bool isMale);
}
