using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Holsters;

/// <summary>One holster of one player.</summary>
public sealed class WeaponHolster
{
    private readonly WeaponHolsterPosition _place;
    private readonly Transform _holder;
    private SceneObject? _model;

    public WeaponHolster(WeaponHolsterPosition place, Transform parent)
    {
        _place = place;
        _holder = new SceneObject(place.holsterName, parent).Transform;
    }

    public int Index => _place.weaponIndex;
    public WeaponCategory Category => _place.weaponCategory;

    /// <summary>Null while the holster is empty. A weapon that has no model still fills it.</summary>
    public WeaponInstance? Weapon { get; private set; }

    /// <param name="loaded">Whether its clip holds a round; null where that is not known here.</param>
    public void Fill(WeaponInstance weapon, int playerPrefabId, bool? loaded = null)
    {
        Weapon = weapon;
        _model = GunPrefabManager.Instance?.GetHolsterWeapon(weapon.weaponId, _holder);
        if (_model is null)
            return;
        var loader = _model.Get<WeaponLoader>();
        loader?.LoadSkin(weapon);
        // A pooled model may come back from an empty launcher.
        loader?.loadedRound?.SetActive(loaded ?? true);
        if (
            WeaponPositionDataHolder.Instance.GetPlayerWeaponPositionsOfId(playerPrefabId, weapon.weaponId)
            is not { } pose
        )
            return;
        _model.Transform.LocalScale = pose.holsterWeaponScale;
        _model.Transform.LocalPosition = pose.holsterWeaponPosition;
        _model.Transform.LocalAngles = pose.holsterWeaponRotation;
    }

    public void Empty()
    {
        if (_model.Exists())
            Pools.Despawn(_model, detach: true);
        (_model, Weapon) = (null, null);
    }

    public void Place(bool withBag) =>
        (_holder.LocalPosition, _holder.LocalAngles) = withBag
            ? (_place.withBagLocalPosition, _place.withBagLocalRotation)
            : (_place.withoutBagLocalPosition, _place.withoutBagLocalRotation);
}
