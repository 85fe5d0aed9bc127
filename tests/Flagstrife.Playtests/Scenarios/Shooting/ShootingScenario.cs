using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Shooting;

/// <summary>A firing range inside a real match: the play area and the bots stand still, and one bot is the target.</summary>
public abstract partial class ShootingScenario : MatchScenario
{
    /// <summary>Per cent of extra health, for both sides: enough to outlast any clip.</summary>
    private const float Toughness = 9900f;
    private const float ChestHeight = 1.15f;
    private const float EyeHeight = 1.6f;

    /// <summary>Metres of the range north of the firing point, in steps, and to either side: the farthest target and a throw's mark beside it.</summary>
    private const float LaneLength = 32f;
    private const float LaneStep = 2f;
    private const float LaneWidth = 2f;

    private readonly List<string> _failures = [];
    private Vector3 _firingPoint;

    protected static WeaponUpgradeDataHolder Armoury => WeaponUpgradeDataHolder.Instance;
    protected static GameCommonData Ids => CommonDataHolder.Instance.gameCommonData;
    protected static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    protected static WeaponCommonProperties Held => Me.weaponManager.currentWeapon!;
    protected static string View => IsFirstPerson ? "eye" : "body";

    protected PlayerManager Target { get; private set; } = null!;
    protected float TargetHealth => Target.playerHealth.GetRawHealthValue();
    protected Vector3 Chest => Target.Transform.Position + Vector3.Up * ChestHeight;

    private static bool IsFirstPerson => CameraManager.CurrentCameraMode == CameraMode.FPS;

    private static bool AreHandsFree =>
        Me.weaponManager.weaponselector is { CanSwitch: true, isReloading: false }
        && !Me.weaponManager.throwingExplosive
        && !AmmoManager.Instance.isSwitchingGun
        && !WeaponSetManager.Instance.weaponNichethiUthavyu
        && !Legs.movementNotAllowed
        && !Hud.gunStatus.IsLocked;

    protected static WeaponUpgradeData Named(string name) => Armoury.GetWeaponUpgradeDataOf(name)!;

    protected void OpenRange()
    {
        Step("Land on open ground");
        SetAutoFire(false);
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        _firingPoint = Map
            .WaitingAreas.Select(area => Map.GroundBelow(area.Centre + Vector3.Up * 50f))
            .OrderBy(point => point.Flat.Length())
            .MinBy(Unevenness);
        DropOn(_firingPoint);
        Until(() => Enemy() is not null, limit: 300f);
        Seconds(2f);
        RestrictedArea.Instance!.OnRoundCompleted();
        Routine.RunWhileAlive(Me.SceneObject, KeepBotsStill());
        Target = Enemy()!;
        Target.playerHealth.IncreaseHealthBy(Toughness);
        Me.playerHealth.IncreaseHealthBy(Toughness);

        static PlayerManager? Enemy() =>
            TeamManager.Instance.AllOpponentTeamNaPlayerApo().FirstOrDefault(bot => bot.IsAlive());
    }

    /// <summary>
    /// How far the ground of the range rises or falls, in metres: a slope lifts a near target out of a punch's reach and
    /// puts a shot at the feet into the ground short of them. A lane that is blocked counts as unusable.
    /// </summary>
    private static float Unevenness(Vector3 point)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        var eye = point + Vector3.Up * EyeHeight;
        for (var ahead = 0f; ahead <= LaneLength; ahead += LaneStep)
            foreach (var aside in (float[])[-LaneWidth, 0f, LaneWidth])
            {
                var ground = Map.GroundBelow(point + new Vector3(aside, 50f, 0f) + Vector3.Forward * ahead);
                if (!Map.HasRoomAt(ground) || !Map.IsLineClear(eye, ground + Vector3.Up * ChestHeight))
                    return float.MaxValue;
                (lowest, highest) = (MathF.Min(lowest, ground.Y), MathF.Max(highest, ground.Y));
            }
        return highest - lowest;
    }

    /// <summary>Runs the drills from over the shoulder and then in first person, and fails with all that went wrong.</summary>
    protected void InBothViews(Action drills)
    {
        drills();
        Press(Key.V);
        Seconds(1f);
        Expect(IsFirstPerson);
        drills();
        if (_failures.Count > 0)
            throw new ScenarioFailure(string.Join("; ", _failures));
    }

    /// <summary>A failure is kept for the end, so that one weapon does not hide the rest.</summary>
    protected void Drill(string name, Action drill)
    {
        var step = $"{name}, {View} view";
        Step(step);
        try
        {
            drill();
        }
        catch (ScenarioFailure failure)
        {
            _failures.Add($"{step}: {failure.Message}");
            Release(Key.MouseLeft);
            Me.inputTrigger.StopAimer();
        }
    }

    /// <summary>Called at each moment of a drill that is worth a picture.</summary>
    protected virtual void Notice(WeaponUpgradeData weapon, Moment moment) { }

    /// <summary>Stands the healed target so many metres to the north of the firing point, and faces it.</summary>
    protected void StandTarget(float distance)
    {
        PlaceAt(_firingPoint, yaw: 0f);
        MoveTarget(_firingPoint + Vector3.Forward * distance);
    }

    protected void ToggleAim()
    {
        var wasAiming = Me.inputTrigger.isAimerStarted;
        Press(Key.MouseRight);
        Seconds(0.8f);
        Expect(Me.inputTrigger.isAimerStarted != wasAiming, "the aim button to work");
    }

    private static IEnumerator<Wait> KeepBotsStill()
    {
        while (true)
        {
            foreach (var bot in GameManager.instance.playerList.Values)
            {
                if (bot.IsAI && bot.IsLive && bot.IsAlive())
                    bot.targetScript?.myAIBaseScript?.FlashBombEffect(10f);
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>A dead target would only look healed, and no later shot could hurt it.</summary>
    private void MoveTarget(Vector3 place)
    {
        Expect(Target.IsAlive(), "a living target");
        Target.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(Map.GroundBelow(place + Vector3.Up * 5f), 180f));
        Target.playerHealth.IncreaseHealthByValue(100f);
        Me.playerHealth.IncreaseHealthByValue(100f);
        Seconds(0.3f);
    }

    private void AwaitFreeHands() => Until(() => AreHandsFree, limit: 10f);

    protected enum Moment
    {
        Ready,
        Shot,
        Hit,
        Reload,
        Holstered,
    }
}
