/*
 * Runs the air drops of a match and keeps them by view id. Offline, OnMatchStart starts a schedule
 * that calls CreateNewAirDrop after each interval; this finds a release point and the ground
 * below, then hands both to the mediator. ReceivedSpawnAirDrop builds the drop, which the mediator
 * calls directly when offline. From then on each AirDropObjectController flies by itself, and this
 * class only passes state requests and a change of master on to all of them.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>Sends supply crates on a schedule offline; online it builds those that the master announces.</summary>
public sealed class AirDropManager : Script
{
    /// <summary>Its root has an <see cref="AirDropObjectController"/>.</summary>
    [Authored]
    public Template airDropObject;

    /// <summary>The layers that a crate can rest on.</summary>
    [Authored]
    public int mask;

    /// <summary>
    /// Entries are added but never removed, so a view id stays taken after its flight is over and
    /// the loops below reach finished drops too.
    /// </summary>
    private readonly Dictionary<int, AirDropObjectController> _airDropsByViewId = [];
    private int _scheduleHandle;
    private bool _stopCalled;

    private static readonly SceneSlot<AirDropManager> InstanceSlot = new();

    public static AirDropManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public AirDropManagerMediator Mediator { get; private set; } = null!;

    public bool IsServer => Mediator.IsServer;

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    public void OnMatchStart()
    {
        // A stop that comes before the start counts as well: _stopCalled is never cleared, so no
        // schedule begins.
        if (!GameModeManager.Instance.isOfflineCampaignMode || _stopCalled)
            return;
        // Ends an earlier schedule, so that a second match start does not leave two running side
        // by side.
        Routine.Kill(_scheduleHandle);
        _scheduleHandle = Routine.RunWhileAlive(SceneObject, Schedule());
    }

    /// <summary>For the rest of the scene.</summary>
    public void StopAirDropSystem()
    {
        _stopCalled = true;
        Routine.Kill(_scheduleHandle);
    }

    /// <summary>Sends a crate to a random place in the play area, unless no ground lies below it.</summary>
    public void CreateNewAirDrop()
    {
        if (GameManager.instance.LocalPlayer is not { } player)
            return;
        var pickupId = player.NextPickupId;
        // The counter moves before the ground is looked for, so a try that finds none still uses
        // up a step.
        player.pickupIdCounter++;
        // Only X and Z of the spawn position are kept; the height becomes planeHeight.
        var release = PlayerSpawner.Instance.GetRandomSpawnPos(false).position.WithY(Common.planeHeight);
        // A sphere of the crate's radius is cast instead of a thin ray, so the crate's width
        // counts when the resting place is found.
        if (
            Physics.SphereCast(
                release,
                AirDropRules.CrateRadius,
                Vector3.Down,
                out var ground,
                mask: mask,
                triggers: false
            )
        )
            Mediator.SendSpawnAirDrop(
                Mediator.GetNewViewId(),
                release,
                ground.Point,
                ground.Normal,
                AirDropInstantiationType.Automatic,
                pickupId
            );
    }

    /// <summary>A repeated announcement is ignored.</summary>
    public void ReceivedSpawnAirDrop(
        int viewId,
        Vector3 spawnPos,
        Vector3 finalBoxPos,
        Vector3 finalPosNormal,
        string pickupId
    )
    {
        if (_airDropsByViewId.ContainsKey(viewId))
            return;
        var drop = airDropObject.Spawn(spawnPos, Quaternion.Identity).Require<AirDropObjectController>();
        (drop.finalBoxPos, drop.finalPosNormal, drop.pickupId) = (finalBoxPos, finalPosNormal, pickupId);
        drop.Mediator.Twin?.SetViewId(viewId);
        AirDropObjectCreated(drop, viewId);
    }

    /// <summary>
    /// A view id that is already taken keeps its first drop.
    /// </summary>
    public void AirDropObjectCreated(AirDropObjectController drop, int viewId) =>
        _airDropsByViewId.TryAdd(viewId, drop);

    public void SendCurrentStateOfAllAirDropObjects()
    {
        foreach (var drop in _airDropsByViewId.Values)
            drop.SendCurrentState();
    }

    public void SendCurrentStateOfAllAirDropObjectsToPlayer(int actorNumber)
    {
        foreach (var drop in _airDropsByViewId.Values)
            drop.SendCurrentStateToPlayer(actorNumber);
    }

    /// <summary>"The master has changed": every air drop resumes its flight.</summary>
    public void MasterClientBadlayo()
    {
        foreach (var drop in _airDropsByViewId.Values)
            drop.MasterClientBadlayo();
    }

    protected override void OnCreate()
    {
        // The first manager keeps the slot, but each one gets a mediator of its own.
        Instance ??= this;
        Mediator = new AirDropManagerMediator(this);
    }

    private IEnumerator<Wait> Schedule()
    {
        while (true)
        {
            // The interval is in minutes and is read afresh for each round. The first crate comes
            // after one full interval, not at the start.
            foreach (var wait in TrustedCountdown.Waits(TimeSpan.FromMinutes(Common.airDropTimeInterval)))
                yield return wait;
            if (IsServer)
                CreateNewAirDrop();
            // Guarantees at least one wait per round, so the endless loop cannot hold up the frame
            // if the countdown yields nothing.
            yield return Wait.Frame;
        }
    }
}
