using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Weapons.Display;

/// <summary>Shows the HUD's weapon canvas, unless the hands are bare.</summary>
public sealed class WeaponChangeAndExplosiveEnableCommand : ICommandUi
{
    private readonly WeaponChangeAndExplosiveDisableCommand _undoCommand = new();

    public void Execute() => WeaponCanvas.ShowIfArmedIs(true);

    public void UndoCommand() => _undoCommand.Execute();
}

/// <summary>Hides the HUD's weapon canvas, if the hands are bare.</summary>
public sealed class WeaponChangeAndExplosiveDisableCommand : ICommand
{
    public void Execute() => WeaponCanvas.ShowIfArmedIs(false);
}

file static class WeaponCanvas
{
    /// <summary>Shows (true) or hides the canvas, when whether the local player is armed says the same.</summary>
    public static void ShowIfArmedIs(bool armed)
    {
        if (
            !GameManager.localPlayerAvailable
            || GameManager.instance.localPlayer.weaponManager.currentWeapon is not { } weapon
        )
            return;
        var isArmed = weapon.weaponId != CommonDataHolder.Instance.gameCommonData.bodyHandId;
        if (isArmed != armed)
            return;
        var hud = UiReferences.InGamePlayUi;
        hud.commanPlayerPlayingCanvas.Enabled = hud.commanPlayerPlayingGraphicRaycaster.Enabled = armed;
    }
}
