/*
 * Plays weapons, sights, helmets, hazards and blasts on the firing range with scripted input, and
 * checks the health they cost. Play opens the range once, then InBothViews runs the same lambda
 * over the shoulder and again in first person, so a drill has to leave the range fit for the next.
 * Show hands a weapon to PutThroughPaces, while _pictured tells Notice which moments of it to
 * save. Drill catches a ScenarioFailure and lets the following drills run; the failures are thrown
 * together at the end. The hazards wait for the second pass, because the bombing zone that closes
 * it kills the target.
 */
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Shooting;

/// <summary>Shows one weapon of each class in both views, then sights, head shots, impacts and blasts.</summary>
public sealed class RangeScenario : ShootingScenario
{
    private const int SteelHelmet = 1;
    /// <summary>
    /// Points the helmet soaks up before health suffers: a head shot of 100 should cost its wearer
    /// 65.
    /// </summary>
    private const float HelmetPoints = 35f;

    /// <summary>The weapons, and the moments of each that are pictured.</summary>
    private static readonly Dictionary<string, Moment[]> Programme = new()
    {
        ["Fists"] = [Moment.Hit],
        ["Marshal"] = [Moment.Shot],
        ["Hornet"] = [Moment.Shot],
        ["Kestrel"] = [Moment.Shot, Moment.Hit, Moment.Reload],
        ["Cyclone"] = [Moment.Shot],
        ["Harpy"] = [Moment.Holstered],
        ["Osprey"] = [Moment.Shot],
        ["Drover"] = [Moment.Shot],
        ["Bulwark"] = [Moment.Shot],
        ["Stalker"] = [Moment.Ready, Moment.Holstered],
        ["Comet"] = [Moment.Ready, Moment.Hit],
        ["Fogger"] = [Moment.Hit],
        ["Shuriken"] = [Moment.Ready],
        ["Axe"] = [Moment.Hit],
        ["Grenade"] = [Moment.Ready, Moment.Shot, Moment.Hit],
    };

    /// <summary>
    /// Filled just before a drill that wants pictures and empty otherwise, so that Shoot, called
    /// from Aim, adds no ready, shot or hit pictures to the one Aim takes itself.
    /// </summary>
    private Moment[] _pictured = [];

    protected override void Play()
    {
        // Has to come first: it starts the match and sets Target, which the drills read.
        OpenRange();
        InBothViews(() =>
        {
            foreach (var (name, moments) in Programme)
                Show(name, moments);
            Drill("Iron sights", () => Aim(Named("Kestrel"), distance: 20f));
            Drill("A scope", () => Aim(Named("Osprey"), distance: 30f));
            // True in the second pass alone. WatchBombs kills the target, and MoveTarget refuses a
            // dead one, so these drills cannot run before the first-person round of the programme.
            if (View == "eye")
                TryTheRest();
        });
    }

    protected override void Notice(WeaponUpgradeData weapon, Moment moment)
    {
        // The name joins view, weapon and moment, so the two passes do not overwrite each other:
        // "Sound Wave" at Ready in first person becomes "eye-sound-wave-ready".
        if (_pictured.Contains(moment))
            Picture($"{View}-{weapon.name}-{moment}".Replace(' ', '-').ToLowerInvariant());
    }

    private void TryTheRest()
    {
        foreach (var name in (string[])["Sound Wave", "Flash Bomb", "Smoke Bomb"])
            Show(name, [Moment.Ready, Moment.Hit]);
        Drill("A grenade at the feet", ThrowAtOwnFeet);
        Drill("Helmets", ShootHelmets);
        Drill("A cloud of gas", BreatheGas);
        Drill("A patch of fire", StandInFire);
        Drill("A remote bomb", SetOffBomb);
        Drill("A firework", LightCracker);
        Drill("A fuel drum", ShootDrum);

        // Last, as its bombs kill the target outright.
        Drill("A bombing zone", WatchBombs);
    }

    private void BreatheGas()
    {
        var launcher = Named("Fogger");
        Equip(launcher);
        StandTarget(15f);
        LookAt(Target.Transform.Position);
        Press(Key.MouseLeft);
        // Health is read once the cloud is live, so that the loss below is counted from the gas
        // on.
        Until(() => Scene.Find<GasDamage>() is { IsLive: true }, limit: 3f);
        var health = TargetHealth;
        Seconds(0.8f);
        Picture("gas");
        Seconds(HazardZone.TickSeconds * 2f);
        var lost = health - TargetHealth;
        // Two tick lengths and more have passed, yet one tick's damage is enough, so the check
        // does not hang on where in its rhythm the cloud was.
        Expect(lost >= launcher.defaultParameters.damage, $"the gas to hurt, not {lost}");
        Until(() => Scene.Find<GasDamage>() is not { IsLive: true }, limit: 15f);
    }

    private void StandInFire()
    {
        StandTarget(10f);
        // Set straight on the target with no weapon fired, so the owner and source weapon that a
        // shot would bring are filled in by hand.
        var fire = Place<flamedamage>(HazardTemplates.Flame, Target.Transform.Position);
        (fire.owner, fire.sourceWeaponId, fire.selfDamage) = (Me.SceneObject, Ids.bodyHandId, false);
        var health = TargetHealth;
        Seconds(HazardZone.TickSeconds * 2.2f);
        Picture("fire");
        Expect(fire.Inside.Contains(Target), "the target to be in the fire");
        // A wait of 2.2 ticks has room for two burns. With 10 damage a tick, at least 19.5 must be
        // gone; the half point is slack.
        Expect(health - TargetHealth >= fire.damage * 2f - 0.5f, $"the fire to hurt, not {health - TargetHealth}");
        // The target still stands in the flames, so he never walks out of the collider; the zone
        // must empty its list by itself when the collider goes off.
        fire.damageCollider.Enabled = false;
        Seconds(0.1f);
        Expect(fire.Inside.Count == 0, "a fire that is out to forget who stood in it");
        Until(() => !fire.IsLive, limit: 15f);
    }

    private void SetOffBomb()
    {
        StandTarget(12f);
        var bomb = Place<remotebomb>(HazardTemplates.RemoteBomb, Target.Transform.Position + Vector3.Right * 1.5f);
        (bomb.owner, bomb.sourceWeaponId) = (Me.SceneObject, Ids.bodyHandId);
        Seconds(0.5f);
        Expect(bomb.effectStarted, "the bomb to notice the body beside it");
        Expect(bomb.miniMapItem is { graphicAvailable: true }, "the bomb on the map");
        Picture("remote-bomb-placed");
        var health = TargetHealth;
        bomb.detonate();
        Seconds(0.7f);
        // This and the check after the picture bracket the fuse: 0.7 s after detonate the bomb is
        // whole and the target unhurt, and about 0.95 s after it the blast must have come.
        Expect(bomb.IsLive && TargetHealth == health, "a short wait before the blast");
        Seconds(0.25f);
        Picture("remote-bomb");
        Expect(!bomb.IsLive && TargetHealth < health, "the blast to hurt");
    }

    private void LightCracker()
    {
        StandTarget(12f);
        // Tilted up by about 39 degrees, to have the rocket in view as it climbs 22 m ahead.
        LookAlong(Vector3.Forward + Vector3.Up * 0.8f);
        var cracker = Place<Cracker>(HazardTemplates.Cracker, Here + Vector3.Forward * 22f);
        Seconds(0.9f);
        Picture("cracker-rising");
        Until(() => !cracker.IsLive, limit: 3f);
        Seconds(0.3f);
        Picture("cracker-burst");
    }

    /// <summary>
    /// Takes the hazard from the bullet pool without a shooter. A caller whose hazard needs an
    /// owner sets one right after.
    /// </summary>
    private static T Place<T>(string template, Vector3 at)
        where T : Component =>
        Pools.Get(Constants.BulletPoolName).Spawn(HazardTemplates.Load(template), at, Quaternion.Identity).Require<T>();

    private void Show(string name, Moment[] moments)
    {
        // PutThroughPaces wraps its work in Drill, which swallows a ScenarioFailure, so the reset
        // below is reached even when a weapon fails a check.
        _pictured = moments;
        PutThroughPaces(Named(name));
        _pictured = [];
    }

    private void Aim(WeaponUpgradeData gun, float distance)
    {
        // Kept from before the sights go up, since View follows the camera's current mode. The
        // picture is named after this view, and lowering the sights must bring it back.
        var view = View;
        Equip(gun);
        StandTarget(distance);
        ToggleAim();
        LookAt(Chest);
        Picture($"{view}-{gun.name}-aim".ToLowerInvariant());
        Shoot(gun, Chest, BodyShot(gun));
        ToggleAim();
        Expect(View == view, "the view of before");
    }

    private void ThrowAtOwnFeet()
    {
        Equip(Named("Grenade"));
        LookAlong(Vector3.Forward + Vector3.Down * 1.2f);
        var health = Me.playerHealth.GetRawHealthValue();
        HoldFor(0.8f, Key.MouseLeft);
        Until(() => Me.playerHealth.GetRawHealthValue() < health - 50f, limit: 3f);
    }

    /// <summary>Offline only the local player's gear absorbs damage.</summary>
    private void ShootHelmets()
    {
        var rifle = Named("Kestrel");
        Equip(rifle);
        StandTarget(4f);
        Target.NichethiHelmetMaliyu(SteelHelmet, HelmetPoints);
        Seconds(0.5f);
        _pictured = [Moment.Ready, Moment.Hit];
        // The target's helmet must save him nothing: the full head damage is expected, without the
        // 35 points taken off.
        Shoot(rifle, Target.head.Transform.Position + Vector3.Up * 0.05f, rifle.defaultParameters.headDamage);
        _pictured = [];

        Me.NichethiHelmetMaliyu(SteelHelmet, HelmetPoints);
        var (health, returnFire) = (Me.playerHealth.GetRawHealthValue(), Target.weaponManager);
        // KeepBotsStill holds the bots back from a fight, so the target's hit on the player's head
        // is reported directly through his shooter.
        returnFire.weaponselector.basicLauncherShooter.FireHitPlayer(Me, AccessoryInformation.Head, default, default);
        var lost = health - Me.playerHealth.GetRawHealthValue();
        // A weaker hit than the helmet's points costs no health: 30 against 35 gives 0, not -5.
        var expected = Math.Max(returnFire.currentWeapon!.HeadDamage - HelmetPoints, 0f);
        Expect(Me.playerHealth.GetRawHelmetHealth() < HelmetPoints, "the helmet to take the shot");
        Expect(MathF.Abs(lost - expected) < 0.1f, $"{expected} damage through the helmet, not {lost}");
    }

    private void WatchBombs()
    {
        StandTarget(25f);
        var (zone, health) = (BombingZone.Instance!, TargetHealth);
        zone.StartBombingZone(Target.Transform.Position);
        // The middle bomb falls almost on the target, the other two 14 m and 12 m to his sides.
        foreach (var aside in (float[])[-14f, 0f, 12f])
        {
            zone.SendBombSpawnInfo(Chest + new Vector3(aside, 50f, 1f));
            Seconds(0.1f);
        }
        Until(() => TargetHealth < health, limit: 3f);
        Seconds(0.3f);
        Picture("bombing-zone");
        // The range has raised his health about a hundredfold, so ordinary blast damage would not
        // pass this.
        Expect(!Target.IsAlive(), "a bomb to kill outright, whatever the health");
    }

    private void ShootDrum()
    {
        Equip(Named("Kestrel"));
        // The nearest, so that the target is not taken out of play for being far from everyone.
        var drum = ExplosionManager
            .Instance!.explosionItems.Where(item => !item.HasBlownUp)
            .MinBy(item => Vector3.Distance(item.Transform.Position, Here))!;
        // Stands 9 m off along both axes, some 12.7 m away; a yaw of 135 degrees then faces the
        // drum. The 3 m of height give GroundBelow a start above the soil.
        PlaceAt(Map.GroundBelow(drum.Transform.Position + new Vector3(-9f, 3f, 9f)), yaw: 135f);
        Seconds(1f);
        // On fairly level ground the point halfway to the drum lies on the soil, so this burst
        // strikes earth and the next one metal.
        LookAt(Vector3.Lerp(Here, drum.Transform.Position, 0.5f));
        Burst("ground");
        LookAt(drum.boxCollider.Transform.Position);
        Burst("metal");
        Hold(Key.MouseLeft);
        // Steers back to the drum throughout the wait, so the long burst stays on it whatever
        // moves the view.
        Until(() => drum.HasBlownUp, limit: 3f, () => SteerView(drum.boxCollider.Transform.Position - Eye.Position));
        Release(Key.MouseLeft);
        Seconds(0.2f);
        Picture("drum");
    }

    private void Burst(string name)
    {
        // Waits for two rounds to go, say from 30 to 28, so the clip must hold at least two.
        var left = Held.CurrentAmmo - 2;
        Hold(Key.MouseLeft);
        Until(() => Held.CurrentAmmo <= left, limit: 3f);
        Picture(name);
        // Looked for while the trigger is still held, as spent cases do not stay in the scene for
        // long.
        Expect(Scene.Find<SpentShell>() is not null, "a spent case in the air");
        Release(Key.MouseLeft);
        Seconds(0.5f);
    }
}
