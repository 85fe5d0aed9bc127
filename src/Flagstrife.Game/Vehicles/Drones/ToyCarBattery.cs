using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A toy car's running time, in whole seconds of the trusted clock. It drains while its maker drives it and
/// recharges a second a second while it stands or lies in the pocket, up to the drone's full battery. Run down, the
/// toy car gets no torque and can be picked up.
/// </summary>
public sealed class ToyCarBattery : Script
{
    [Authored]
    public ToyCarController toyCar = null!;

    /// <summary>When the battery runs out while it drains.</summary>
    public DateTime batteryTime;

    /// <summary>Seconds of driving left.</summary>
    public int batteryTotalSeconds;

    public bool isToyCarHaveBattery;

    /// <summary>The local player has driven this toy car.</summary>
    public bool isLocalPlayerControlls;

    private bool _isToyCarBusy;
    private int _drain = -1;
    private int _recharge = -1;

    public bool IsBusy => _isToyCarBusy;

    private static DateTime Now => InternetTimeFetcher.GetCurrentDateTime();

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    public void ToyCarBatteryReset()
    {
        (batteryTotalSeconds, isToyCarHaveBattery, _isToyCarBusy) = (Common.fuelTotalSeconds, true, false);
        toyCar.toyCarDetectorCollider.SetActive(false);
    }

    /// <summary>The toy car is sent out; only the client that drives it counts its battery down.</summary>
    public void ToyCarStart(bool canControl)
    {
        Routine.Kill(_recharge);
        if (batteryTotalSeconds > 0)
        {
            isToyCarHaveBattery = true;
            toyCar.toyCarDetectorCollider.SetActive(false);
        }
        Routine.Kill(_drain);
        if (isToyCarHaveBattery)
        {
            batteryTime = Now.AddSeconds(batteryTotalSeconds);
            if (canControl)
                _drain = Routine.RunWhileAlive(SceneObject, Drain());
        }
        else
        {
            UiReferences.InGamePlayUi.SetDroneBatteryIndicater(0);
            UiReferences.InGamePlayUi.CenterMsgEnable(Translations.Get(Constants.ToyCarBatteryOverMsg));
        }
        _isToyCarBusy = true;
    }

    /// <summary>Driving stops: the seconds left are kept, and the battery recharges from them.</summary>
    public void BackToPocketToyCar()
    {
        Routine.Kill(_drain);
        batteryTotalSeconds = (int)(batteryTime - Now).TotalSeconds;
        _isToyCarBusy = false;
        Routine.Kill(_recharge);
        if (SceneObject.Exists())
            _recharge = Routine.RunWhileAlive(SceneObject, Recharge());
    }

    protected override void OnDestroy()
    {
        Routine.Kill(_drain);
        Routine.Kill(_recharge);
    }

    private IEnumerator<Wait> Drain()
    {
        yield return Wait.Frame;
        var now = Now;
        while (batteryTime > now)
        {
            if (_isToyCarBusy)
                UiReferences.InGamePlayUi.SetDroneBatteryIndicater((int)(batteryTime - now).TotalSeconds);
            yield return Wait.Seconds(1f);
            now = Now;
            yield return Wait.Frames(5);
        }
        (isToyCarHaveBattery, batteryTotalSeconds) = (false, 0);
        toyCar.toyCarDetectorCollider.SetActive(true);
        UiReferences.InGamePlayUi.SetDroneBatteryIndicater(0);
        if (isLocalPlayerControlls)
            UiReferences.InGamePlayUi.CenterMsgEnable(Translations.Get(Constants.ToyCarBatteryOverMsg));
    }

    private IEnumerator<Wait> Recharge()
    {
        yield return Wait.Frame;
        if (_isToyCarBusy)
        {
            yield return Wait.Frame;
            yield break;
        }
        while (batteryTotalSeconds < Common.droneBatteryTotalSeconds)
        {
            batteryTotalSeconds = Math.Max(batteryTotalSeconds, 0) + 1;
            yield return Wait.Seconds(1f);
        }
        yield return Wait.Frame;
    }
}
