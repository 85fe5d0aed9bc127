/*
 * Runs the same trial for five weapons, first in the body view and then, after a press of the view
 * key, in the eye view. Try puts the weapon in the player's hands, sets its rounds, has
 * StandTarget place a living opponent in front, fires once and checks the damage and then the
 * reload. Each trial must leave the player able to move and switch weapons, and a bow lowered
 * again, because the next one starts from there.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Launchers;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>Shoots a bot with each launcher, each bow and a shuriken, in both views of a real match.</summary>
public sealed class LaunchersScenario : MatchScenario
{
    /// <summary>
    /// With one round in the clip besides, a single shot empties the clip and the reload has to
    /// draw on this.
    /// </summary>
    private const int Reserve = 3;
    private const float Distance = 12f;

    private static WeaponCommonProperties Held => Me.weaponManager.currentWeapon!;

    protected override void Play()
    {
        Step("Land on open ground");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        DropOn(Map.GroundBelow(Map.WaitingAreas.MinBy(area => area.Centre.Flat.Length()).Centre + Vector3.Up * 50f));
        DataManager.Instance.maroPlayerAmar = true;

        foreach (var view in (string[])["body", "eye"])
        {
            foreach (var name in (string[])["Stalker", "Harpy", "Shuriken", "Toad", "Comet"])
                Try(WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(name)!, view);
            Press(Key.V);
            Seconds(1f);
        }
    }

    private void Try(WeaponUpgradeData weapon, string view)
    {
        Step($"{weapon.name}, {view} view");
        var label = $"{view}-{weapon.name}";
        // Picks up only what is not already in hand; the check after the pause also proves that
        // the view is the one the label names.
        if (Held.weaponId != weapon.weaponId)
            Me.weaponManager.PickUpWeapon(new WeaponInstance(weapon.weaponId, 0));
        Seconds(2f);
        Expect(Held.weaponId == weapon.weaponId && (Held.characterType == CharacterType.FPS) == (view == "eye"));
        var counts = weapon.ammoCategory.HasReserve;
        if (counts)
        {
            AmmoManager.Instance.SetAmmoOfCategory(weapon.ammoCategory, Reserve);
            (Held.CurrentAmmo, Held.TotalAmmo) = (1, Reserve);
        }

        var target = StandTarget();
        var draws = Held.Get<bow>() is not null;
        if (draws)
        {
            // A bow must be drawn before it shoots, so this press may not use up its one round;
            // the right button then draws it.
            Press(Key.MouseLeft);
            Seconds(0.7f);
            Expect(Held.CurrentAmmo == 1, "no shot from an undrawn bow");
            Press(Key.MouseRight);
            Seconds(1f);
        }
        LookAt(target.Transform.Position + Vector3.Up * 1.2f);
        Picture($"{label}-ready");

        // Taken after StandTarget has raised the bot's health, so that the difference is the
        // shot's damage alone.
        var health = target.playerHealth.GetRawHealthValue();
        Press(Key.MouseLeft);
        Seconds(weapon.kind == WeaponKind.Shuriken ? 0.25f : 0.1f);
        Picture($"{label}-shot");
        // Lost health is not enough: the last damage must also carry this weapon's id, so a hit
        // from something else does not end the wait.
        Until(
            () =>
                target.playerHealth.GetRawHealthValue() < health
                && target.playerHealth.GetDamageParameters().sourceId == weapon.weaponId,
            limit: 1f
        );
        Seconds(0.4f);
        var full = weapon.defaultParameters.damage;
        // Allows a tenth less than full damage but almost nothing more: for 100, from 90 to 100.1.
        Assert.InRange(health - target.playerHealth.GetRawHealthValue(), full * 0.9f, full + 0.1f);
        Picture($"{label}-hit");

        Seconds(weapon.reloadTime + 1f);
        // The reload takes what the clip holds or all there is: a clip of 1 leaves (1, 2), a clip
        // of 5 leaves (3, 0).
        var loaded = Math.Min(Reserve, weapon.defaultParameters.clipsize);
        if (counts)
            Assert.Equal(
                (loaded, Reserve - loaded),
                (Held.CurrentAmmo, AmmoManager.Instance.GetAmmoOfCategory(weapon.ammoCategory))
            );
        Expect(!Legs.movementNotAllowed && Me.weaponManager.weaponselector.CanSwitch);
        if (draws)
            Press(Key.MouseRight);
    }

    /// <summary>A bot that stands still to the north, made tough enough to outlast a rocket.</summary>
    private PlayerManager StandTarget()
    {
        static PlayerManager? Enemy() =>
            TeamManager.Instance.AllOpponentTeamNaPlayerApo().FirstOrDefault(bot => bot.IsAlive());

        Until(() => Enemy() is not null, limit: 300f);
        Seconds(2f);
        var bot = Enemy()!;
        bot.targetScript!.myAIBaseScript!.FlashBombEffect(20f);
        // Searches for ground from 5 above the player's height, and turns the bot by 180 degrees
        // to face back south at him.
        bot.ResetFlagstrifePlayerPosition(
            new PlayerSpawnPos(Map.GroundBelow(Here + new Vector3(0f, 5f, Distance)), 180f)
        );
        bot.playerHealth.IncreaseHealthBy(300f);
        Seconds(0.5f);
        return bot;
    }
}
