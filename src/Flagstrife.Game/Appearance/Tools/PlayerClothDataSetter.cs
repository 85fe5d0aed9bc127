/*
 * On enabling, replaces the menu character's cloth parameters with those of the player
 * configuration, if the flag and both references are set.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Player.Body.Outfits;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Gives a menu character the slots of an avatar.</summary>
public sealed class PlayerClothDataSetter : Script
{
    [Authored]
    public PlayerConfig? playerConfig;

    [Authored]
    public PlayerBodyReference? playerBodyReference;

    /// <summary>Allows the copy.</summary>
    [Authored]
    public bool addPlayerName;

    protected override void OnEnable()
    {
        // The spread makes a new collection, so adding or removing slots in one leaves the other
        // alone.
        if (addPlayerName && playerConfig is not null)
            playerBodyReference?.playerClothParameters = [.. playerConfig.playerClothParameters];
    }
}
