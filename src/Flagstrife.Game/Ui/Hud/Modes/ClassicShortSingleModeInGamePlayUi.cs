/*
 * Adds the life count to the common match HUD: OnEnable shows it, and the helicopter and
 * match-part switches then turn it on and off together with the base's parts.
 */
namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>All against all, with the player's lives on show.</summary>
public class ClassicShortSingleModeInGamePlayUi(InGamePlayUi hud) : GameModeInGamePlayUi(hud)
{
    public override bool IsTeamMode => false;

    public override void OnEnable()
    {
        Hud.lifeCountParent.SetActive(true);
        InGamePlayUi.Show(false, Hud.roundTimeParent, Hud.teamModeFinishedCountParent);
    }

    /// <summary>
    /// Replaces the base's version, so JaminUparUtaroTyareGunStatus is not called here.
    /// </summary>
    public override void OnLocalPlayerSpawned() => Hud.EnableUIOnLocalPlayerDied(true);

    public override void HelicopterParentEnable(bool enable)
    {
        Hud.lifeCountParent.SetActive(enable);
        base.HelicopterParentEnable(enable);
    }

    protected override void ShowMatchParts(bool shown)
    {
        Hud.lifeCountParent.SetActive(shown);
        base.ShowMatchParts(shown);
    }
}
