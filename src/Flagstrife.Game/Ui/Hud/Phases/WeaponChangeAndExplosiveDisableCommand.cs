namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Takes the weapon controls from a player with bare hands.</summary>
public sealed class WeaponChangeAndExplosiveDisableCommand : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        if (InGamePlayUi.LocalPlayer?.weaponManager.currentWeaponId.weaponId == InGamePlayUi.Tuning.bodyHandId)
            hud.commanPlayerPlayingCanvas.SetShown(false);
    }
}
