/*
 * Connects four input events to the weapon on enable and removes the same four on disable, for the
 * local player or a bot only. The weapon answers each event by setting a request on its kind.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons;

/// <summary>Passes the owner's input to this weapon object while it is enabled, so only the weapon in hand gets any.</summary>
public sealed class WeaponEventsRegister : Script
{
    [Authored]
    public WeaponManager weaponManager;

    [Authored]
    public WeaponCommonProperties weaponCommonProperties;

    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very object that OnEnable subscribed to, even
    /// if the player manager holds another by then.
    /// </summary>
    private WeaponsInputTrigger? _input;

    protected override void OnEnable()
    {
        if (!weaponManager.playerManager.IsLocalOrBot)
            return;
        _input = weaponManager.playerManager.inputTrigger;
        _input.fireEvent += weaponCommonProperties.OnFireInputTriggered;
        _input.reloadEvent += weaponCommonProperties.OnReloadInputTriggered;
        _input.aimEvent += weaponCommonProperties.OnAimInputTriggered;
        _input.throwGrenadeEvent += weaponCommonProperties.OnThrowGrenadeInputTriggered;
    }

    protected override void OnDisable()
    {
        // Nothing was subscribed if OnEnable returned early for a remote player.
        if (_input is null)
            return;
        _input.fireEvent -= weaponCommonProperties.OnFireInputTriggered;
        _input.reloadEvent -= weaponCommonProperties.OnReloadInputTriggered;
        _input.aimEvent -= weaponCommonProperties.OnAimInputTriggered;
        _input.throwGrenadeEvent -= weaponCommonProperties.OnThrowGrenadeInputTriggered;
        _input = null;
    }
}
