/*
 * Supplies the player's own character builder to the loader, and switches an AI player's
 * navigation agent off while the parts are handed over.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Player.Body.Outfits;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>Loads the merged slots of an avatar.</summary>
public sealed class ClothSimulation : BodyPartLoader
{
    [Authored]
    public PlayerConfig playerConfig;

    protected override CharacterBuilder? Builder => playerConfig.characterBuilder;

    protected override void HandOver(List<ClothPartsData> parts)
    {
        // Null if the player is not an AI or a link is missing; the handover then goes ahead
        // alone.
        var navigation = playerConfig.IsAI ? playerConfig.player.targetScript?.myAIBaseScript?.navI : null;
        navigation?.DisableAgent();
        base.HandOver(parts);
        navigation?.EnableAgent();
    }
}
