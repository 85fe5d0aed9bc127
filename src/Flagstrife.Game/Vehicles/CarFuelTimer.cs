using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// A vehicle's fuel: seconds of driving on the trusted clock. Only the client whose player drives counts them down,
/// and tells everyone what is left when a driver gets in or out, so that the next driver starts from there.
/// </summary>
public class CarFuelTimer : Script
{
    public const string EmptyTerm = "Fuel is finished Refill it to drive";

    /// <summary>Seconds left as of the last entry, exit, refill or broadcast.</summary>
    public int fuelTotalSeconds;

    public bool isCarHaveFuel;

    /// <summary>When the fuel runs out while it is counted.</summary>
    public DateTime fuelTime;

    public bool isLocalPlayerDriver;

    private bool _isCarBusy;
    private int _fuelTimerCoroutineHandle = -1;

    public static int FullTank => CommonDataHolder.Instance.gameCommonData.fuelTotalSeconds;

    private static DateTime Now => InternetTimeFetcher.GetCurrentDateTime();

    public void CarFuelReset()
    {
        (fuelTotalSeconds, isCarHaveFuel, _isCarBusy) = (FullTank, true, false);
        StopCountdown();
    }

    /// <summary>A driver gets in; only his own client counts.</summary>
    public void CarEnter(bool canControl)
    {
        StopCountdown();
        if (isCarHaveFuel)
        {
            fuelTime = Now.AddSeconds(fuelTotalSeconds);
            if (canControl)
                _fuelTimerCoroutineHandle = Routine.RunWhileAlive(SceneObject, FuelTimerCoroutine());
        }
        else
        {
            UiReferences.InGamePlayUi.SetCarFuelIndicater(0);
            UiReferences.InGamePlayUi.CenterMsgEnable(Translations.Get(EmptyTerm));
        }
        _isCarBusy = true;
    }

    /// <summary>The driver gets out: what is left is kept, and an empty tank stays empty.</summary>
    public void CarExit()
    {
        if (isCarHaveFuel)
            TakeRemainder();
        else if (isLocalPlayerDriver)
            WithdrawEmptyMessage();
        _isCarBusy = false;
    }

    /// <summary>Adds fuel, up to a full tank, and goes on counting for a driver who is in.</summary>
    public void FuelRefilling(int seconds)
    {
        if (_isCarBusy && isCarHaveFuel)
            TakeRemainder();
        fuelTotalSeconds = Math.Clamp(fuelTotalSeconds + seconds, 0, FullTank);
        isCarHaveFuel = true;
        WithdrawEmptyMessage();
        if (_isCarBusy)
            CarEnter(true);
    }

    /// <summary>What the driver's client broadcast.</summary>
    public void ReceiveFuel(int seconds)
    {
        fuelTotalSeconds = Math.Max(seconds, 0);
        fuelTime = Now.AddSeconds(fuelTotalSeconds);
        isCarHaveFuel = fuelTotalSeconds > 0;
    }

    protected override void OnDestroy() => CarExit();

    /// <summary>Out of fuel no longer holds once the tank is filled or the driver is out.</summary>
    private static void WithdrawEmptyMessage() =>
        UiReferences.InGamePlayUi.OrNull()?.CenterMsgWithdraw(Translations.Get(EmptyTerm));

    private void TakeRemainder()
    {
        StopCountdown();
        var left = (int)(fuelTime - Now).TotalSeconds;
        fuelTotalSeconds = Math.Max(left, 0);
        isCarHaveFuel = fuelTotalSeconds > 0;
    }

    private void StopCountdown()
    {
        Routine.Kill(_fuelTimerCoroutineHandle);
        _fuelTimerCoroutineHandle = -1;
    }

    private IEnumerator<Wait> FuelTimerCoroutine()
    {
        yield return Wait.Frame;
        var now = Now;
        while (fuelTime > now)
        {
            UiReferences.InGamePlayUi.SetCarFuelIndicater((int)(fuelTime - now).TotalSeconds);
            yield return Wait.Seconds(1f);
            now = Now;
            yield return Wait.Frames(5);
        }
        (isCarHaveFuel, fuelTotalSeconds) = (false, 0);
        UiReferences.InGamePlayUi.SetCarFuelIndicater(0);
        if (isLocalPlayerDriver)
            UiReferences.InGamePlayUi.CenterMsgEnable(Translations.Get(EmptyTerm));
    }
}

public sealed class HoverCraftFuelTimer : CarFuelTimer;

public sealed class SnowMobileFuelTimer : CarFuelTimer;
