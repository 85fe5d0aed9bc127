using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The health of a gadget a player sends out from his pocket: 4000 points that burn from 70 %. Hits arrive as messages
/// by name: offline they are taken off here, online they go to the room's master, whose answer is the new health.
/// </summary>
public abstract class GadgetHealth : VehicleHealth
{
    public const float FullHealth = 4000f;
    private const float RepeatSeconds = 0.2f;

    protected override float StartingHealth => FullHealth;

    protected override float BurningShare => 0.7f;

    /// <summary>Whether the hub is in a room, where the master keeps the health.</summary>
    protected abstract bool IsOnline { get; }

    /// <summary>The hub's health send: offline the new health, online a hit's damage or 0 to destroy.</summary>
    protected abstract void SendHealth(float health);

    /// <summary>
    /// The message "TakeDamage": a bullet, a blade, a blast or a drone's gun. A hit of nothing is dropped: online 0 is
    /// the word that blows the gadget up, and offline a negative hit would heal it.
    /// </summary>
    public void TakeDamage(VehicleDamage hit)
    {
        if (hit.damage <= 0)
            return;
        if (IsOnline)
            SendHealth(hit.damage);
        else
            ApplyHealth(_health - hit.damage);
    }

    /// <summary>The message "TakeFullDamage": a bomb, which destroys the gadget whatever it had left.</summary>
    public void TakeFullDamage(VehicleDamage hit) => SendHealth(0f);

    public void ResetHealth() => ApplyHealth(_maxHealth);

    /// <summary>Tells the master of a zero a few times over, 0.2 s apart, while the gadget lives.</summary>
    protected void RepeatZero() => Routine.RunWhileAlive(SceneObject, ZeroRepeats());

    private IEnumerator<Wait> ZeroRepeats()
    {
        var repeats = PlayerCommonDataHolder.Instance.playerCommonData.noOfTimeHealthZeroCall;
        for (var count = 1; count <= repeats; count++)
        {
            SendHealth(0f);
            yield return Wait.Seconds(RepeatSeconds);
        }
        yield return Wait.Seconds(RepeatSeconds);
    }
}
