using System.Runtime.CompilerServices;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches.Piloting;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>The steps that scenarios inside a match share.</summary>
public abstract partial class MatchScenario : Scenario
{
    private const int SpareRounds = 60;

    protected static PlayerManager Me => GameManager.instance.localPlayer;

    protected static playercontroller Legs => Me.fpsController;

    protected static Vector3 Here => Me.Transform.Position;

    protected static Transform Eye => Hands.Eye;

    protected static GameMap Map => MapCatalogue.Get(Scene.ActiveName);

    protected Autopilot Pilot { get; set; } = new();

    /// <summary>Lets the autopilot play until the condition holds, and fails after the limit in seconds.</summary>
    protected void PlayUntil(
        Func<bool> condition,
        float limit,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Until(condition, limit, Pilot.Steer, what);
        Pilot.LetGo();
    }

    /// <summary>Plays on, but never dies and never runs dry, so that luck does not decide a match.</summary>
    protected void PlaySparedUntil(
        Func<bool> condition,
        float limit,
        Action? meanwhile = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        PlayUntil(IsDone, limit, what);
        Me.playerHealth.canDamagePlayer = true;

        bool IsDone()
        {
            Me.playerHealth.canDamagePlayer = false;
            if (Me.weaponManager.currentWeapon is { weaponType: WeaponType.Range, TotalAmmo: 0, CurrentAmmo: <= 1 } gun)
                AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(gun.weaponId), SpareRounds);
            meanwhile?.Invoke();
            return condition();
        }
    }

    /// <summary>Loads a map for an offline match, past the menu, and waits for the local player.</summary>
    protected void StartOffline(GameMode mode, string map)
    {
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(mode);
        GameManagerForNetwork.Instance!.Mazename = map;
        UiReferences.LoadSceneForGamePlay(map, () => UiReferences.EnableInGameUiObjects(true), loadingSetNo: 0);
        Until(() => GameManager.localPlayerAvailable);
    }

    /// <summary>Scenarios that pull the trigger themselves turn auto fire off, so that no shot comes unasked.</summary>
    protected static void SetAutoFire(bool isOn)
    {
        SettingsStore.SetInt(Constants.AutoFire, isOn ? 0 : 1);
        GameManager.instance.OrNull()?.localPlayer.OrNull()?.weaponManager.laserBeam.AutoFirePropertyChanged();
    }

    /// <summary>The rifle that scenarios shoot with.</summary>
    protected const int RifleId = 69;

    /// <summary>A rifle in hand with rounds to spare, and no shot that comes unasked.</summary>
    protected void ArmWithRifle()
    {
        SetAutoFire(false);
        WinAMapItem();
        Me.weaponManager.PickUpWeapon(new WeaponInstance(RifleId, 0));
        KeepRifleFed();
        Until(() => Me.weaponManager.currentWeapon is { weaponId: RifleId }, limit: 5f);
        Seconds(1f);
    }

    /// <summary>
    /// Online, the server believes the hits of a weapon that a player could have found: the player steps onto the
    /// nearest of the map's guns that is left, which is asked for as a pickup asks, and back, before the rifle is put
    /// in his hands.
    /// </summary>
    private void WinAMapItem()
    {
        if (!Online.InRoom || ItemManager.Instance is not { } manager)
            return;
        var here = Me.Transform.Position;
        var nearest = manager
            .items.Select((item, index) => (item, index))
            // A gun on the map: the server lets no helmet, armour or kit stand for a gun found.
            .Where(each => !manager.usedItems.Contains(each.item) && each.item.itemData.giftItems == GiftItems.Weapon)
            .MinBy(each => Vector3.Distance(each.item.Transform.Position, here));
        if (nearest.item is null)
            return;
        Me.Transform.Position = nearest.item.Transform.Position + Vector3.Up * 0.1f;
        Seconds(0.3f);
        manager.Mediator.SendValidationRequest(disableId: -1, (short)nearest.index);
        Seconds(0.5f);
        Me.Transform.Position = here;
        Frames(5);
    }

    /// <summary>Fills the rifle's reserve again, as a long burst empties it.</summary>
    protected static void KeepRifleFed() => AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(RifleId), 300);

    protected void Board() => Until(() => GameManager.inAirPlane, limit: 60f);

    protected void LeaveAircraft()
    {
        Until(() => UiReferences.InGamePlayUi.spawnButton.SceneObject.ActiveInHierarchy, limit: 30f);
        Press(Key.Space);
        Until(() => Me.parachuteController.mState == DiverState.Diving);
    }

    protected void Land()
    {
        Until(() => Me.parachuteController.localPlayerLanded && !Legs.landing, limit: 120f);
        Seconds(2f);
    }

    /// <summary>Goes through the waiting area and the flight, and comes down on the given ground.</summary>
    protected void DropOn(Vector3 ground)
    {
        Board();
        LeaveAircraft();
        ParkedVehicles.ClearAround(ground);
        Me.Transform.Position = ground + Vector3.Up * 60f;
        Land();
    }

    /// <summary>Puts the local player somewhere clear of parked vehicles, and turns the view by mouse.</summary>
    protected void PlaceAt(Vector3 feet, float yaw)
    {
        ParkedVehicles.ClearAround(feet);
        StandAt(feet, yaw);
    }

    /// <summary>Puts the local player somewhere, vehicles and all, and turns the view by mouse.</summary>
    protected void StandAt(Vector3 feet, float yaw)
    {
        Me.Transform.Position = feet + Vector3.Up * 0.1f;
        Frames(5);
        LookAlong(Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward);
    }

    /// <summary>For waits that no fight may disturb.</summary>
    protected static void KeepBotsAway()
    {
        foreach (var player in GameManager.instance.playerList.Values)
        {
            if (player.IsAI)
                player.SceneObject.Destroy();
        }
    }

    protected void LookAt(Vector3 point) => Until(() => SteerView(point - Eye.Position) < 0.3f, limit: 5f);

    protected void LookAlong(Vector3 direction) => Until(() => SteerView(direction) < 0.5f, limit: 5f);

    /// <summary>Moves the mouse toward a direction for the next frame, and gives the degrees still to turn.</summary>
    protected static float SteerView(Vector3 direction) => Hands.Turn(direction);

    /// <summary>Metres a second over the ground while the keys are held, once under way.</summary>
    protected float SpeedHolding(params Key[] keys)
    {
        Hold(keys);
        Seconds(0.6f);
        var from = Here;
        Seconds(1f);
        var speed = (Here - from).Flat.Length();
        Release(keys);
        return speed;
    }
}
