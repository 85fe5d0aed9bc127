/*
 * Heals the body by sending negative amounts through SendPlayerHealthData, because offline
 * SetHealth subtracts what it receives. Regeneration and used items both take that path; only the
 * raised maximum and the delayed refill write the fields here directly.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Services;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player.Body;

public sealed partial class PlayerHealth
{
    private const string HealedPointsKey = "RecoverHealth";
    private const float RegenerationInterval = MatchNumbers.RegenerationSeconds;
    private const float RegenerationPoints = MatchNumbers.RegenerationPoints;
    private const float RefillDelay = 0.5f;

    private float _sinceRegeneration;

    /// <summary>The per-frame rule of modes without a play area: the local player slowly heals.</summary>
    public void UpdateHealth()
    {
        if (!IsLocalPlayer())
            return;
        // Frame times add up until they exceed the interval. The sum then restarts at zero, so one
        // long frame gives a single portion and its surplus time is dropped.
        _sinceRegeneration += Clock.Delta;
        if (_sinceRegeneration <= RegenerationInterval)
            return;
        _sinceRegeneration = 0f;
        SendPlayerHealthData(-RegenerationPoints);
    }

    public void MedKitUsed(int usedMedipackId)
    {
        // An id that matches none of the three items gives 0, and the method ends without healing
        // or counting anything.
        var percent =
            usedMedipackId == Common.mediPackId ? UpdateChecker.MedKitHealth
            : usedMedipackId == Common.energyDrinkId ? UpdateChecker.EnergyDrinkHealth
            : usedMedipackId == Common.painKillerId ? UpdateChecker.PainKillerHealth
            : 0;
        if (percent == 0)
            return;
        IncreaseHealthByValue(percent);
        if (playerManager.IsLocalPlayer())
            SettingsStore.SetFloat(HealedPointsKey, SettingsStore.GetFloat(HealedPointsKey) + PointsOf(percent));
    }

    /// <summary>Heals by a percentage of the maximum.</summary>
    public void IncreaseHealthByValue(float percent) => SendPlayerHealthData(-PointsOf(percent));

    /// <summary>Raises the maximum by a percentage, and fills it.</summary>
    public void IncreaseHealthBy(float percent)
    {
        // The maximum grows first and the health then copies it: 100 raised by 20 percent makes
        // both 120.
        _health = _maxHealth += PointsOf(percent);
        SendPlayerHealthData(-_maxHealth);
    }

    /// <inheritdoc cref="IncreaseHealthBy"/>
    public void IncreaseKevlarHealthBy(float percent) => _armour = _armour.Raised(percent);

    /// <inheritdoc cref="IncreaseHealthBy"/>
    public void IncreaseHelmetHealthBy(float percent) => _helmet = _helmet.Raised(percent);

    /// <summary>Refills the body shortly, without telling anyone.</summary>
    public void SetHealthAfterSomeTime() => this.InvokeActionCancelOnDestroy(() => _health = FullPoints, RefillDelay);

    /// <summary>
    /// With a maximum of 150, 20 percent is 30 points.
    /// </summary>
    private float PointsOf(float percent) => _maxHealth * percent / 100f;
}
