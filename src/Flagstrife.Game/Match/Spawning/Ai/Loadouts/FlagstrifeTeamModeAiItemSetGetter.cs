using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Match.Spawning.Ai.Loadouts;

/// <summary>Arms each bot with one weapon from the mode's list for its sex. The dead leave nothing.</summary>
public sealed class FlagstrifeTeamModeAiItemSetGetter(AiPlayerItemSetDataHolder catalogue) : IGameModeAiItemSetGetter
{
    public AiPlayerItemSet GetAiItemSet(int itemSetId) => new();

    public AiPlayerItemSet GetAiItemSet(int itemSetId, bool isMale)
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        var weapons = isMale ? common.flagstrifeModeAiMaleWeaponIds : common.flagstrifeModeAiFemaleWeaponIds;
        return catalogue.Find(itemSetId) is { } set
            ? set with
            {
                primaryWeapons = [Chance.Pick(weapons)],
                secondaryWeapons = [],
            }
            : new();
    }
}
