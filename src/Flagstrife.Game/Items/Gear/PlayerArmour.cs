/*
 * Shows one piece of body armour on an avatar. SetArmour settles the ids, takes off the old piece,
 * then puts on the new. WornGear keeps the worn id, and OnStart ties the armour's visibility to
 * the player's setting.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Data.Catalogues.Gear;

namespace Flagstrife.Game.Items.Gear;

public sealed class PlayerArmour : WornGear
{
    /// <summary>By armour id.</summary>
    [Authored]
    public List<PlayerItemLoader> armourItemLoaders = [];

    /// <summary>-1 for none.</summary>
    public int currentArmourId => WornId;

    protected override List<PlayerItemLoader> Loaders => armourItemLoaders;

    public int GetCurrentArmourId() => WornId;

    /// <summary>The health counts for the local player only.</summary>
    public void SetArmour(int id, int skinId, float health)
    {
        (id, skinId) = Known(ArmourDataHolder.Instance.GetArmourDataOf(id), id, skinId);
        // Must precede PutOn, since TakeOff finds the old loader by the worn id that PutOn
        // overwrites.
        DisableAllArmour();
        PutOn(id, skinId, GearMaterials.Armour(id, skinId), player.playerConfig.AllowArmour);
        if (player.IsLocalPlayer())
            player.playerHealth.SetArmourHealthOnPickupDrop(health);
    }

    public void DisableAllArmour() => TakeOff();

    protected override void OnStart() => player.playerConfig.armourAllowedChanged += ShowIfAllowed;
}
