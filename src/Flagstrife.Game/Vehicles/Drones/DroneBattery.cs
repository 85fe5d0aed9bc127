using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The drone's battery: seconds of flight on the trusted clock. It counts down while its pilot flies it, and fills up
/// again, a second a second, while the drone lies in the pocket. Both routines last as long as the drone, active or not.
/// </summary>
public sealed class DroneBattery : Script
{
    [Authored]
    public DroneController drone = null!;

    /// <summary>When the battery runs out, while a flight is counted.</summary>
    public DateTime batteryTime;

    /// <summary>The seconds at a flight's start, what was left when taken back, or what the pocket has filled.</summary>
    public int batteryTotalSeconds = FullCharge;

    public bool isDroneHaveBattery = true;

    /// <summary>The local player has flown this drone.</summary>
    public bool isLocalPlayerControlls;

    /// <summary>A flight under control is running.</summary>
    public bool _isDroneBusy;

    /// <summary>Control was given back while the drone stayed out.</summary>
    public bool _isDroneBackToPlayerController;

    private int _batteryTimerCoroutineHandle = -1;
    private int _batteryReffilingCoroutineHandle = -1;

    public static int FullCharge => CommonDataHolder.Instance.gameCommonData.droneBatteryTotalSeconds;

    private static DateTime Now => InternetTimeFetcher.GetCurrentDateTime();

    /// <summary>Whole seconds until the battery's end, negative when overdue.</summary>
    public int SecondsLeft => (int)(batteryTime - Now).TotalSeconds;

    public void DroneBatteryReset()
    {
        (isDroneHaveBattery, batteryTotalSeconds) = (true, FullCharge);
        (_isDroneBusy, _isDroneBackToPlayerController) = (false, false);
        drone.droneDetectorCollider?.SetActive(false);
    }

    /// <summary>A flight starts; only the pilot's client counts it down.</summary>
    public void DroneStart(bool canControl)
    {
        StopRefilling();
        if (_isDroneBackToPlayerController)
        {
            _isDroneBackToPlayerController = false;
            batteryTotalSeconds = SecondsLeft;
        }
        if (batteryTotalSeconds > 0)
        {
            isDroneHaveBattery = true;
            drone.droneDetectorCollider?.SetActive(false);
            drone.vehicalCanvas.OrNull()?.EnableBackToPocketButton(true);
            drone.droneMovement.DroneCharged();
        }
        StopCountdown();
        if (isDroneHaveBattery)
        {
            batteryTime = Now.AddSeconds(batteryTotalSeconds);
            if (canControl)
                _batteryTimerCoroutineHandle = Routine.RunWhileAlive(SceneObject, Countdown());
        }
        else
            SayEmpty();
        _isDroneBusy = true;
    }

    /// <summary>The drone goes into the pocket: what is left is kept, and the pocket starts filling it up.</summary>
    public void BackToPocketDrone()
    {
        StopCountdown();
        batteryTotalSeconds = SecondsLeft;
        (_isDroneBusy, _isDroneBackToPlayerController) = (false, false);
        StopRefilling();
        _batteryReffilingCoroutineHandle = Routine.RunWhileAlive(SceneObject, Refilling());
    }

    /// <summary>What the pilot's client told: the end is re-based on the seconds left.</summary>
    public void ReceiveSeconds(int seconds)
    {
        batteryTotalSeconds = seconds;
        batteryTime = Now.AddSeconds(seconds);
        isDroneHaveBattery = seconds > 0;
    }

    private static void SayEmpty()
    {
        var hud = UiReferences.InGamePlayUi;
        hud.SetDroneBatteryIndicater(0);
        hud.CenterMsgEnable(Translations.Get(Constants.DroneBatteryOverMsg));
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Frame;
        var now = Now;
        while (batteryTime > now)
        {
            if (_isDroneBusy)
                UiReferences.InGamePlayUi.SetDroneBatteryIndicater((int)(batteryTime - now).TotalSeconds);
            yield return Wait.Seconds(1f);
            now = Now;
            yield return Wait.Frames(5);
        }
        (isDroneHaveBattery, batteryTotalSeconds) = (false, 0);
        drone.droneMovement.OnDroneBatteryOver();
        drone.vehicalCanvas.OrNull()?.EnableBackToPocketButton(false);
        drone.droneDetectorCollider?.SetActive(true);
        if (isLocalPlayerControlls)
            SayEmpty();
    }

    private IEnumerator<Wait> Refilling()
    {
        yield return Wait.Frame;
        if (_isDroneBusy)
            yield break;
        while (batteryTotalSeconds < FullCharge)
        {
            batteryTotalSeconds = Math.Max(batteryTotalSeconds, 0) + 1;
            yield return Wait.Seconds(1f);
        }
    }

    private void StopCountdown()
    {
        Routine.Kill(_batteryTimerCoroutineHandle);
        _batteryTimerCoroutineHandle = -1;
    }

    private void StopRefilling()
    {
        Routine.Kill(_batteryReffilingCoroutineHandle);
        _batteryReffilingCoroutineHandle = -1;
    }
}
