/*
 * Moves one air drop through its states: NotStarted, BalloonSpawned, BoxSpawned, BalloonDestroyed.
 * Offline, OnStart leads to SetBalloon after a delay, and the Approach routine then releases the
 * crate and carries on into FlyOn. Online, ReceiveAirDropObjectState catches up with whatever
 * state arrives. Both ways share SpawnBalloon and ReleaseCrate, which can be called repeatedly
 * without a second balloon or a second fall. Fly keeps a single flight routine alive at a time.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>One air drop, standing at its release point: a carrier (the balloon) flies in, lets the crate go and flies on.</summary>
public sealed class AirDropObjectController : Script
{
    /// <summary>Its first child is the crate.</summary>
    [Authored]
    public Template balloon;

    /// <summary>Seconds for the length of the approach.</summary>
    [Authored]
    public float baloonTravelTime = AirDropRules.ApproachSeconds;

    public string pickupId = "";
    public Vector3 finalBoxPos;
    public Vector3 finalPosNormal;

    private SettingScript? _settings;
    private int _flightHandle;

    public AirDropObjectMediator Mediator { get; private set; } = null!;

    public AirDropObjectState currentState { get; private set; }

    public SceneObject? BalloonObject { get; private set; }

    public SceneObject? BoxObject { get; private set; }

    private static bool IsOffline => GameModeManager.Instance.isOfflineCampaignMode;

    /// <summary>Any state brings the ones before it about, so that a player who joins late still gets the crate.</summary>
    public void ReceiveAirDropObjectState(AirDropObjectState state)
    {
        // A repeated state must not restart a flight that is under way.
        if (state == currentState)
            return;
        currentState = state;
        // The state is recorded above even where this client is the server, but nothing is spawned
        // from it here.
        if (state == AirDropObjectState.NotStarted || AirDropManager.Instance is { IsServer: true })
            return;

        var carrier = SpawnBalloon();
        if (state == AirDropObjectState.BalloonSpawned)
            return;
        // For a late joiner whose first state is BalloonDestroyed, one call spawns the balloon,
        // frees the crate and hides the balloon again.
        ReleaseCrate();
        if (state == AirDropObjectState.BoxSpawned)
            Fly(FlyOn(carrier));
        else
            HideBalloon();
    }

    public void SendCurrentState() => Mediator.Twin?.SendAirDropObjectState(currentState);

    public void SendCurrentStateToPlayer(int actorNumber) =>
        Mediator.Twin?.SendAirDropObjectStateToPlayer(actorNumber, currentState);

    /// <summary>"The master has changed": resumes the flight.</summary>
    public void MasterClientBadlayo()
    {
        switch (currentState)
        {
            case AirDropObjectState.NotStarted:
                // SetBalloon makes its own checks, so online this does nothing.
                SetBalloon();
                break;
            case AirDropObjectState.BalloonSpawned when IsOffline:
                // The approach goes on from where the carrier is now.
                Fly(Approach(SpawnBalloon()));
                break;
            case AirDropObjectState.BoxSpawned:
                // The onward leg begins again at the release point, wherever the carrier had got
                // to.
                Fly(FlyOn(SpawnBalloon()));
                break;
            case AirDropObjectState.BalloonDestroyed:
                HideBalloon();
                break;
        }
    }

    protected override void OnCreate()
    {
        Mediator = new AirDropObjectMediator(this);
        // The panel is kept in a field so that OnDestroy unsubscribes from the same one.
        _settings = UiReferences.SettingsPanel;
        _settings?.sfxSettingsChanged += SetPlaneAudio;
    }

    protected override void OnStart() => CallLater(SetBalloon, AirDropRules.LaunchDelay);

    protected override void OnDestroy() => _settings?.sfxSettingsChanged -= SetPlaneAudio;

    /// <summary>
    /// Does nothing before there is a balloon, which is why SpawnBalloon applies the current
    /// setting itself.
    /// </summary>
    private void SetPlaneAudio(bool enable) => BalloonObject?.Get<AudioSource>()?.Mute = !enable;

    private void SetBalloon()
    {
        // A change of master can bring the launch forward; the state check then stops the delayed
        // call from OnStart from launching again.
        if (!IsOffline || currentState != AirDropObjectState.NotStarted)
            return;
        var carrier = SpawnBalloon();
        var heading = ZoneRules.Heading(Chance.Generator);
        // Starts one approach length back along the heading and faces along it, so that FlyOn,
        // which follows the carrier's forward direction, continues the same line.
        carrier.Position = Transform.Position - heading * AirDropRules.ApproachLength;
        carrier.Rotation = Quaternion.Look(heading);
        Enter(AirDropObjectState.BalloonSpawned);
        Fly(Approach(carrier));
    }

    private Transform SpawnBalloon()
    {
        if (BalloonObject is not null)
            return BalloonObject.Transform;
        BalloonObject = balloon.Spawn(Transform);
        // The crate is remembered now because it stops being the balloon's child once it is
        // released.
        BoxObject = BalloonObject.Transform.Children[0].SceneObject;
        // The crate's fall begins when it is enabled, so it stays off until ReleaseCrate.
        BoxObject.SetActive(false);
        BoxObject.Require<AirDropBoxController>().SetAirDropItemsBox(pickupId, finalBoxPos, finalPosNormal);
        SetPlaneAudio(DataManager.Instance.Gamedata.gameSettings.sfxOn);
        return BalloonObject.Transform;
    }

    /// <summary>Only once: a crate that has been emptied and hidden must not fall again.</summary>
    private void ReleaseCrate()
    {
        // Release moves the crate from the balloon to this object, so its parent shows whether it
        // has already been let go.
        if (!BoxObject.Exists() || BoxObject.Transform.Parent != BalloonObject?.Transform)
            return;
        // It leaves the balloon before it is shown, so hiding the carrier later does not hide the
        // crate with it.
        BoxObject.Transform.SetParent(Transform);
        BoxObject.SetActive(true);
    }

    private void HideBalloon()
    {
        // Stopping the flight first keeps it from moving the hidden carrier or entering
        // BalloonDestroyed a second time.
        Routine.Kill(_flightHandle);
        BalloonObject?.SetActive(false);
    }

    /// <summary>
    /// Makes a change of state that starts here and announces it. ReceiveAirDropObjectState writes
    /// the state directly, so taking one in does not send it back out.
    /// </summary>
    private void Enter(AirDropObjectState state)
    {
        currentState = state;
        SendCurrentState();
    }

    private void Fly(IEnumerable<Wait> flight)
    {
        Routine.Kill(_flightHandle);
        _flightHandle = Routine.RunWhileAlive(SceneObject, flight.GetEnumerator());
    }

    private IEnumerable<Wait> Approach(Transform carrier)
    {
        foreach (var wait in Move(carrier, carrier.Position, Transform.Position))
            yield return wait;
        Enter(AirDropObjectState.BoxSpawned);
        ReleaseCrate();
        // FlyOn runs inside this same routine, so killing _flightHandle stops either leg.
        foreach (var wait in FlyOn(carrier))
            yield return wait;
    }

    private IEnumerable<Wait> FlyOn(Transform carrier)
    {
        foreach (
            var wait in Move(
                carrier,
                Transform.Position,
                Transform.Position + carrier.Forward * AirDropRules.OnwardLength
            )
        )
            yield return wait;
        carrier.SceneObject.SetActive(false);
        Enter(AirDropObjectState.BalloonDestroyed);
    }

    private IEnumerable<Wait> Move(Transform carrier, Vector3 from, Vector3 to)
    {
        // Time grows with distance, which keeps the speed equal on all legs: if baloonTravelTime
        // is 10, an approach resumed halfway takes 5 seconds.
        foreach (
            var share in TimedMove.Over(baloonTravelTime * Vector3.Distance(from, to) / AirDropRules.ApproachLength)
        )
        {
            carrier.Position = Vector3.Lerp(from, to, share);
            yield return Wait.Frame;
        }
    }
}
