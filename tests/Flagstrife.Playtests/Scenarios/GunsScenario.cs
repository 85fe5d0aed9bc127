/*
 * Lands the player in an offline battle royale and puts five guns through the same drill: pick up,
 * fire, aim, reload. Three are tried in the body view and two in the eye view. Try checks the
 * ammunition after the pick-up and again after the reload, and pictures the shot and the aim in
 * between.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios;

/// <summary>Takes a rifle, a sniper rifle, a shotgun and a pistol through firing, aiming and reloading, in both views of a real match.</summary>
public sealed class GunsScenario : Scenario
{
    /// <summary>
    /// Set anew for each gun's ammunition category, so what an earlier gun used up does not matter.
    /// </summary>
    private const int Reserve = 60;

    private static PlayerManager Player => GameManager.instance.localPlayer;
    /// <summary>
    /// Looked up on every use, because picking up a gun changes the current weapon.
    /// </summary>
    private static WeaponCommonProperties Held => Player.weaponManager.currentWeapon!;

    protected override void Play()
    {
        Step("Land in an offline battle royale");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable);
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        Until(() => UiReferences.InGamePlayUi.helicopterStart, limit: 60f);
        Seconds(18f);
        Press(Key.Space);
        Until(() => Player.parachuteController.localPlayerLanded, limit: 120f);
        Seconds(3f);

        foreach (var name in (string[])["Kestrel", "Osprey", "Marlin 45"])
            Try(name, "body");

        foreach (var name in (string[])["Drover", "Taiga"])
        {
            // Checked for each gun, so that V is pressed only while the camera is not yet in the
            // FPS mode.
            if (CameraManager.CurrentCameraMode != CameraMode.FPS)
                Press(Key.V);
            Try(name, "eye");
        }
    }

    private void Try(string name, string view)
    {
        Step($"{name}, {view} view");
        var gun = WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(name)!;
        var (clip, label) = (gun.defaultParameters.clipsize, $"{view}-{gun.weaponId}");
        AmmoManager.Instance.SetAmmoOfCategory(gun.ammoCategory, Reserve);
        Player.weaponManager.PickUpWeapon(new WeaponInstance(gun.weaponId, 0));
        Seconds(2f);
        // The gun must arrive with a full clip.
        Expect(Held.weaponId == gun.weaponId && Held.CurrentAmmo == clip);

        Hold(Key.MouseLeft);
        // Waits for the first round to leave, so that the picture falls just after a shot. The
        // button stays down meanwhile, and more rounds may follow.
        Until(() => Held.CurrentAmmo < clip, limit: 2f);
        Picture($"{label}-fire");
        Release(Key.MouseLeft);
        Seconds(1f);

        Press(Key.MouseRight);
        Seconds(1f);
        Picture($"{label}-aim");
        // The second press ends the aim that the first began.
        Press(Key.MouseRight);
        Seconds(0.5f);

        // Counted only after the trigger is released, since the number of rounds fired is not
        // fixed.
        var spent = clip - Held.CurrentAmmo;
        Press(Key.R);
        Seconds(gun.reloadTime + 1f);
        // The reload must take from the reserve just what was fired: a clip of 30 with 4 spent
        // ends at 30/56.
        Expect(
            (Held.CurrentAmmo, Held.TotalAmmo) == (clip, Reserve - spent),
            $"a full clip, not {Held.CurrentAmmo}/{Held.TotalAmmo}"
        );
    }
}
