using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles.Driving;

// How a vehicle ends: it sinks in deep water or blows up. Either way its riders are thrown out, it can no longer be used,
// and its object is switched off a little later.
public abstract partial class VehicleHub
{
    public const string BurntMaterial = "CarMaterial/FiredCar";

    private const float SwitchOffDelay = 2f;
    private const float RepeatSeconds = 0.2f;

    private bool _sinkSent;

    /// <summary>Offline a hit lowers the health at once; online the master decides and tells everyone.</summary>
    public void SendCarHealth(float value, int shooterId)
    {
        if (Health is not { } health)
            return;
        if (Twin is { } net)
            net.SendCarHealth(value, shooterId);
        else
            health.SetCarHealth(health.Health - value, shooterId);
    }

    /// <summary>The master's word: the car's new health, and who caused it.</summary>
    public void ReceiveCarHealth(float health, int shooterId) => Health?.SetCarHealth(health, shooterId);

    /// <summary>"The car sank": the seated players are thrown out.</summary>
    public virtual void OnGadiDubuGai() => gadiDubiGai?.Invoke();

    /// <summary>"The car sank" on this client.</summary>
    public virtual void CarDubiGai()
    {
        if (!vehicalDubeluChe)
        {
            (vehicalDubeluChe, isExitFromWaterExit) = (true, true);
            OnGadiDubuGai();
        }
        SwitchOffLater();
    }

    /// <summary>"The vehicle fell in the water", by the sea's message while the car is in deep water.</summary>
    /// <remarks>It sinks once, and says so once with its repeats, however many steps it stays in the water.</remarks>
    public virtual void VahanPaniMaPadiGayu()
    {
        if (vehicalDubeluChe)
            return;
        CarDubiGai();
        SendCarDubiGayeliChe(vehicalDubeluChe);
    }

    /// <summary>Tells everyone that the car lies sunk, and again a few times for those who miss it.</summary>
    public virtual void SendCarDubiGayeliChe(bool carDubeliChe)
    {
        if (Twin is null || _sinkSent)
            return;
        _sinkSent = true;
        Twin.SendCarDubiGayeliChe(carDubeliChe);
        Routine.RunWhileAlive(SceneObject, SendGadiDubiGaiRepeatation());
    }

    public virtual void ReceivedCarDubiGayeliChe(bool carDubeliChe)
    {
        if (carDubeliChe)
        {
            CarDubiGai();
            return;
        }
        if (Health is { Health: <= 0f })
            return;
        (vehicalDubeluChe, isExitFromWaterExit, _sinkSent) = (false, false, false);
        SceneObject.SetActive(true);
        VehicleChaluThayu?.Invoke(false);
        if (ShuGadiMaDriverChe)
            ChangingPosition?.Invoke(Transform, false);
    }

    /// <summary>"The car blew up" on this client: its riders are thrown out, and it burns out where it stands.</summary>
    public void GadiBlastThaiGai()
    {
        if (!vehicalDubeluChe)
        {
            Health?.fireParticale?.SetActive(false);
            (vehicalDubeluChe, isExitFromWaterExit) = (true, true);
            OnGadiDubuGai();
            Health?.ExplodeCar();
            if (Resources.Load<Material>(BurntMaterial) is { } burnt)
                foreach (var body in Renderers)
                    body.Material = burnt;
            OnBlast();
            // The entry buttons are the HUD's, shared by every vehicle: a wreck far away leaves those of the car at hand.
            if (_uiShown)
                DisableCarEntryButtons();
        }
        SwitchOffLater();
    }

    private IEnumerator<Wait> SendGadiDubiGaiRepeatation()
    {
        var repeats = PlayerCommonDataHolder.Instance.playerCommonData.noOfTimeHealthZeroCall;
        for (var count = 1; count <= repeats; count++)
        {
            Twin?.SendCarDubiGayeliChe(vehicalDubeluChe);
            yield return Wait.Seconds(RepeatSeconds);
        }
        yield return Wait.Seconds(RepeatSeconds);
    }

    private void SwitchOffLater()
    {
        this.InvokeActionCancelOnDestroy(() => SceneObject.SetActive(false), SwitchOffDelay);
        VehicleDestroyed?.Invoke(Transform, VehicleGridId);
    }
}
