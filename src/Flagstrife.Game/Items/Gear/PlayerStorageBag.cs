/*
 * Swaps the backpack shown on an avatar and keeps the carrying limit in step with it.
 * SetBagStorages settles the ids, clears the old bag, shows the new one and then poses it for the
 * body. Putting on and taking off both pass through DisableAllBags, which sets the default limit.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;

namespace Flagstrife.Game.Items.Gear;

/// <summary>The backpack on an avatar. The local player's also sets how much they can carry.</summary>
public sealed class PlayerStorageBag : WornGear
{
    /// <summary>By bag id.</summary>
    [Authored]
    public List<PlayerItemLoader> storageBagItemLoaders = [];

    /// <summary>-1 for none.</summary>
    public int currentStorageBagId => WornId;

    protected override List<PlayerItemLoader> Loaders => storageBagItemLoaders;

    public int GetCurrentBagId() => WornId;

    public void SetBagStorages(int id, int skinId)
    {
        var bags = StorageBagDataHolder.Instance;
        (id, skinId) = Known(bags.GetStorageBagDataOf(id), id, skinId);
        // Resets the capacity too, so the new bag's capacity has to be set after this call.
        DisableAllBags();
        PutOn(id, skinId, GearMaterials.Bag(id, skinId), player.playerConfig.AllowStoragebag);
        // WornLoader is null when the list has no loader at this id, and then the pose is skipped.
        if (WornLoader?.Transform is { } pose)
        {
            var place = bags.GetStorageBagTransformData(id, IsMale);
            (pose.LocalScale, pose.LocalPosition, pose.LocalAngles) = (
                place.localScale,
                place.localPosition,
                place.localRotation
            );
        }
        if (player.IsLocalPlayer())
            player.bagWeightCapacity = bags.GetStorageBagDataOf(id).weightCapacity;
    }

    public void DisableAllBags()
    {
        TakeOff();
        player.bagWeightCapacity = CommonDataHolder.Instance.gameCommonData.defualtStorageBagWCapacity;
        player.holsterController.BagDropped();
    }

    protected override void OnStart() => player.playerConfig.storageBagAllowedChanged += ShowIfAllowed;
}
