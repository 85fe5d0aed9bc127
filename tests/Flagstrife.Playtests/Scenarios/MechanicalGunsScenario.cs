/*
 * Lands in an offline match, picks one living bot that may be shot, switches off its AI and uses
 * it as the target for the whole list of guns, first in the body view and then in the eye view.
 * Each try equips a gun, moves the bot in front of the player, fires, aims and reloads, and checks
 * the damage and the ammunition counts.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Playtests.Scenarios;

/// <summary>Fires each mechanical kind of gun at a bot, aims and reloads it, in both views of a real match.</summary>
public sealed class MechanicalGunsScenario : MatchScenario
{
    private const int Reserve = 60;
    private const float TargetDistance = 5f;

    private static readonly string[] Guns =
    [
        "Ox",
        "Cyclone",
        "Coachman",
        "Breaker",
        "Twin Jacks",
        "Marshal",
        "Bulwark",
    ];

    /// <summary>
    /// Chosen once after landing and kept for both rounds, so it has to stay alive through fourteen
    /// tries.
    /// </summary>
    private PlayerManager _target = null!;

    private static WeaponCommonProperties Held => Me.weaponManager.currentWeapon!;

    protected override void Play()
    {
        Step("Land in an offline battle royale");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Board();
        Seconds(15f);
        LeaveAircraft();
        Land();
        Until(() => FindEnemy() is not null, limit: 90f);
        _target = FindEnemy()!;
        // Stops the bot's own behaviour while its other scripts, such as health, keep running. The
        // &= leaves a script that was already disabled switched off.
        foreach (var script in _target.GetAllInChildren<Script>())
            script.Enabled &= !script.GetType().Namespace!.Contains(".Ai", StringComparison.Ordinal);

        foreach (var name in Guns)
            Try(name, "body");
        Press(Key.V);
        Seconds(1f);
        foreach (var name in Guns)
            Try(name, "eye");
    }

    private static PlayerManager? FindEnemy() =>
        GameManager.instance.playerList.Values.FirstOrDefault(player =>
            player.Exists()
            && player.IsAI
            && player.IsAlive()
            && player.SceneObject.ActiveInHierarchy
            && !player.fpsController.landing
            && Me.playerAbilityParameters.CanFire(Me, player)
        );

    private void Try(string name, string view)
    {
        Step($"{name}, {view} view");
        var gun = WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(name)!;
        var (clip, label) = (gun.defaultParameters.clipsize, $"{view}-{gun.kind}".ToLowerInvariant());
        Me.playerHealth.IncreaseHealthBy(100f);
        AmmoManager.Instance.SetAmmoOfCategory(gun.ammoCategory, Reserve);
        Me.weaponManager.PickUpWeapon(new WeaponInstance(gun.weaponId, 0));
        Seconds(2f);
        Expect(Held.weaponId == gun.weaponId && Held.CurrentAmmo == clip);

        // Healing before each gun keeps the shared target alive. The health to compare with is
        // read only after this, just before the shot.
        _target.playerHealth.IncreaseHealthBy(100f);
        // The ground is sought from 3 m above the player's height, so that a slope rising toward
        // the bot does not put the starting point under the terrain.
        _target.Transform.Position = Map.GroundBelow(Here + Me.Transform.Forward * TargetDistance + Vector3.Up * 3f);
        Frames(5);
        LookAt(_target.head.Transform.Position + Vector3.Down * 0.35f);
        var health = _target.playerHealth.Health;
        Hold(Key.MouseLeft);
        Until(() => Held.CurrentAmmo < clip, limit: 2f);
        Release(Key.MouseLeft);
        Picture($"{label}-fire");
        Seconds(1f);
        Expect(_target.playerHealth.Health < health, $"damage, not {_target.playerHealth.Health} of {health}");

        // The right button toggles the aim: the first press raises the gun for the picture, and
        // the second lowers it again before the reload.
        Press(Key.MouseRight);
        Seconds(1f);
        Picture($"{label}-aim");
        Press(Key.MouseRight);
        Seconds(1f);

        // Counts the rounds really fired, since a gun may spend more than one before the release.
        // With a clip of 8 and 2 spent, the reload must end at 8 in the clip and 58 in reserve.
        var spent = clip - Held.CurrentAmmo;
        Press(Key.R);
        Seconds(0.45f);
        Picture($"{label}-reload");
        Seconds(gun.reloadTime + 0.6f);
        Expect(
            (Held.CurrentAmmo, Held.TotalAmmo) == (clip, Reserve - spent),
            $"a full clip, not {Held.CurrentAmmo}/{Held.TotalAmmo}"
        );
    }
}
