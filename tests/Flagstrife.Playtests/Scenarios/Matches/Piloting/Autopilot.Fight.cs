using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

// Choosing a gun and a target, and shooting.
public sealed partial class Autopilot
{
    private const float SightRange = 70f;
    private const float ChestHeight = 1.15f;

    /// <summary>Metres by which the crosshair may miss the chest when the trigger is pulled.</summary>
    private const float AimSlack = 0.35f;
    private const float CloseInBeyond = 30f;
    private const float SwitchSeconds = 1.5f;

    private float _nextSwitch;
    private float _firesFrom;

    /// <summary>Seconds from first seeing an enemy to the first shot at him.</summary>
    public float ReactionSeconds { get; set; }

    /// <summary>
    /// Degrees across the view within which a new enemy is noticed. One already fought is followed anywhere, and for a
    /// while after a wound the HUD's marks of where it came from lead the eye all round.
    /// </summary>
    public float FieldOfView { get; set; } = 360f;

    private const float LooksRoundSeconds = 3f;
    private float _looksRoundUntil;
    private float _healthSeen;

    /// <summary>Whom it is shooting at.</summary>
    public PlayerManager? Enemy { get; private set; }

    public static bool HasLoadedGun => Slots.Any(slot => Rating(slot.Gun.weaponId) > 0 && HasRounds(slot));

    private static WeaponSetManager Arms => WeaponSetManager.Instance;

    private static IEnumerable<Slot> Slots =>
        Arms
            .PrimaryGuns.Select(
                (gun, i) => new Slot(gun, i, i == 0 ? GameAction.FirstPrimary : GameAction.SecondPrimary)
            )
            .Concat(Arms.SecondaryGuns.Select((gun, i) => new Slot(gun, i, GameAction.Secondary)));

    private static IEnumerable<PlayerManager> Enemies =>
        GameManager.instance.playerList.Values.Where(player =>
            player.Exists()
            && player != Me
            && player.IsAlive()
            && player.SceneObject.ActiveInHierarchy
            && (
                player.playerId.TeamId != Me.playerId.TeamId
                || GameModeManager.Instance.gameMode == GameMode.ClassicShortMode
                || TeamManager.Instance.allVsAllTeam.ShuPlayerAATeamMaChe(player)
            )
        );

    private bool Fight()
    {
        DrawBestGun();
        if (Me.playerHealth.Health < _healthSeen)
            _looksRoundUntil = Clock.Time + LooksRoundSeconds;
        _healthSeen = Me.playerHealth.Health;
        if (Enemy is null || !Enemy.Exists() || !Enemy.IsAlive() || !IsInSight(Enemy))
        {
            Enemy = Enemies
                .Where(enemy => IsInView(enemy) && IsInSight(enemy))
                .MinBy(enemy => Vector3.Distance(enemy.Transform.Position, Here));
            _firesFrom = Clock.Time + ReactionSeconds;
        }
        if (!HasLoadedGun || Me.isSwimming)
            Enemy = null;
        if (Enemy is null)
            return false;

        var line = ChestOf(Enemy) - Hands.Eye.Position;
        if (float.DegreesToRadians(Hands.Turn(line)) * line.Length() < AimSlack && Clock.Time >= _firesFrom)
            _hands.Tap(GameAction.Fire);
        Reload(whenBelow: 0f);
        if (FollowsZone && !IsInPlayArea(Here))
            Walk(Map.GroundBelow(RestrictedArea.Instance!.nextAreaTransform.Position.WithY(Map.BoxMax.Y)));
        else if (line.Length() > CloseInBeyond && IsInPlayArea(Enemy.Transform.Position))
            Walk(Enemy.Transform.Position);
        return true;
    }

    private static Vector3 ChestOf(PlayerManager player) =>
        player.playerDetector.Transform.TransformPoint(player.playerDetector.Center) + Vector3.Up * 0.2f;

    private bool IsInView(PlayerManager enemy) =>
        Clock.Time < _looksRoundUntil
        || Vector3.Angle(Hands.Eye.Forward.Flat, (enemy.Transform.Position - Here).Flat) <= FieldOfView / 2f;

    private static bool IsInSight(PlayerManager enemy) =>
        Vector3.Distance(enemy.Transform.Position, Here) < SightRange
        && Map.IsLineClear(Hands.Eye.Position, ChestOf(enemy))
        && Map.IsLineClear(Here + Vector3.Up * ChestHeight, ChestOf(enemy));

    /// <summary>One who will still be safe when the area shrinks; once it has stopped shrinking, one inside it.</summary>
    private static Vector3? NearestPrey() =>
        Nearest(enemy => RestrictedArea.Instance?.AmIInSideNextArea(enemy.Transform.Position, false) ?? true)
        ?? Nearest(enemy => IsInPlayArea(enemy.Transform.Position));

    private static Vector3? Nearest(Func<PlayerManager, bool> isPrey) =>
        Enemies.Where(isPrey).MinBy(enemy => Vector3.Distance(enemy.Transform.Position, Here))?.Transform.Position;

    /// <param name="whenBelow">The share of the clip under which to reload. An empty clip is always reloaded.</param>
    private void Reload(float whenBelow)
    {
        if (Me.weaponManager.currentWeapon is not { weaponType: WeaponType.Range, TotalAmmo: > 0 } gun)
            return;
        if (!Me.fpsController.isReloading && (gun.CurrentAmmo == 0 || gun.CurrentAmmo < gun.ClipSize * whenBelow))
            _hands.Tap(GameAction.Reload);
    }

    private void DrawBestGun()
    {
        if (Clock.Time < _nextSwitch || Hud.isApplyingMedkit || Me.isSwimming)
            return;
        _nextSwitch = Clock.Time + SwitchSeconds;
        var best = Slots.Where(HasRounds).MaxBy(slot => Rating(slot.Gun.weaponId));
        if (best is not null && best.Gun.weaponId != Me.weaponManager.currentWeaponId.weaponId)
            _hands.Tap(best.Key);
    }

    private static bool HasRounds(Slot slot) =>
        AmmoManager.Instance.GetAmmoOfCategory(AmmoManager.ReserveOf(slot.Gun.weaponId)) > 0
        || Me.weaponManager.GetCurrentAmmoAtIndex(slot.Gun, slot.Index) > 0;

    /// <summary>How well a gun suits this way of fighting: 0 is of no use.</summary>
    private static int Rating(int weaponId) =>
        AmmoManager.ReserveOf(weaponId) switch
        {
            AmmoCategory.AssaultRifle => 4,
            AmmoCategory.Smg => 3,
            AmmoCategory.Sniper => 2,
            AmmoCategory.Pistol or AmmoCategory.Shotgun or AmmoCategory.Minigun => 1,
            _ => 0,
        };

    private sealed record Slot(WeaponInstance Gun, int Index, GameAction Key);
}
