/*
 * Keeps the points of body, armour and helmet and carries each change through to its effects. A
 * body change leaves by SendPlayerHealthData; SetHealth applies the answer, runs the hit reactions
 * and calls HealthChanged, which clamps, raises the event and starts Die at zero. Gear changes
 * leave through the mediator and end in SetArmour or SetHelmet. Death disables the component, and
 * OnGameRestart refills the pools and enables it again.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player.Body;

/// <summary>
/// A player's three pools: body, armour ("kevlar") and helmet. Offline every change is decided here; online this
/// only reports, and applies what the master answers.
/// </summary>
public sealed partial class PlayerHealth : ComponentBase, IPlayerHealthParticipant
{
    private const float FullPoints = 100f;
    private const float RestartListenDelay = 2f;

    /// <summary>How long the fatal hit is kept for the death sequence to read.</summary>
    private const float FatalHitSeconds = 2f;
    private const int NoGear = -1;

    [Authored]
    public PlayerManager playerManager;

    /// <summary>The match knows this player. The per-frame rule waits for it.</summary>
    public bool gameManagerAvailable;

    /// <summary>Cleared when the match stops all damage, and during spawn protection.</summary>
    public bool canDamagePlayer = true;

    private float _health = FullPoints;
    private float _maxHealth = FullPoints;
    private GearPool _armour = new(0f, FullPoints);
    private GearPool _helmet = new(0f, FullPoints);

    /// <summary>Gives the health in percent, and whether to show it as damage.</summary>
    public event Action<float, bool>? healthValueChanged;
    public event Action? kevlarHealthValueChanged;
    public event Action? helmetHealthValueChanged;

    [Authored]
    public bool IsAI { get; set; }

    /// <summary>
    /// Created on first use, then kept for the life of this component.
    /// </summary>
    public PlayerHealthMediator Mediator => field ??= new PlayerHealthMediator(this);

    /// <summary>Reads in percent of the maximum, but is written in points.</summary>
    public float Health
    {
        // 60 points of a maximum of 120 read as 50. An empty pool or a maximum of zero reads as 0,
        // which also avoids dividing by zero.
        get => _health > 0f && _maxHealth > 0f ? _health * (100f / _maxHealth) : 0f;
        // Do not write back a value that was read here: with a maximum of 120, 60 points would
        // read as 50 and be stored as 50 points. A value above the maximum also lets both flinches
        // play again. Only the top is clamped here.
        set
        {
            if (value > _maxHealth)
                ForgetHitReactions();
            _health = Math.Min(value, _maxHealth);
        }
    }

    /// <inheritdoc cref="Health"/>
    public float ArmourHealth
    {
        get => _armour.Percent;
        set => SetArmour(_armour.With(value));
    }

    /// <inheritdoc cref="Health"/>
    public float HelmetHealth
    {
        get => _helmet.Percent;
        set => SetHelmet(_helmet.With(value));
    }

    /// <summary>In points.</summary>
    public float ArmourCurrentHealth => _armour.Points;

    /// <summary>In points.</summary>
    public float HelmetCurrentHealth => _helmet.Points;

    private bool IsLocalOrBot => IsAI || IsLocalPlayer();

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    private static InGamePlayUi? Hud => UiReferences.InGamePlayUi.OrNull();

    /// <summary>
    /// A networked bot is excluded even when the mediator calls it local.
    /// </summary>
    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !playerManager.isNetworkedAi;

    public float GetRawHealthValue() => _health;

    public float GetRawArmourHealth() => _armour.Points;

    public float GetRawHelmetHealth() => _helmet.Points;

    /// <param name="value">Offline the damage to take, negative to heal; online the new health in points.</param>
    public void SetHealth(float value)
    {
        // For another client's player the value is stored as the new health, not subtracted.
        // HealthChanged comes first, so a fatal value has already gone through Die and the flinch
        // check sees no health left.
        if (!IsLocalOrBot)
        {
            _health = value;
            HealthChanged();
            DamageVisualization();
            return;
        }

        // Offline, 80 points and a value of 30 leave 50, while a value of -30 gives 110, which
        // HealthChanged later cuts to the maximum.
        if (Mediator.IsOffline)
            _health -= value;
        else
            Health = value;
        // Must come before DamageVisualization, so that healing above a threshold clears its flag
        // and a later fall flinches again.
        RearmHitReactions();
        if (!playerManager.IsDriving)
            DamageVisualization();
        HealthChanged();
    }

    public void SetArmourHealth(float health) => ArmourHealth = health;

    public void SetHelmetHealth(float health) => HelmetHealth = health;

    /// <summary>The worn item changed: its health is both the points and the maximum, 0 when it is dropped.</summary>
    public void SetArmourHealthOnPickupDrop(float health) => SetArmour(new GearPool(health, health));

    /// <inheritdoc cref="SetArmourHealthOnPickupDrop"/>
    public void SetHelmetHealthOnPickupDrop(float health) => SetHelmet(new GearPool(health, health));

    public void SendPlayerHealthData(float damage) => playerManager.playerDataPlayerManager.SendHealth(damage);

    public void SendPlayerKevlarHealthData(float health) => Mediator.SendPlayerKevlarHealthData(health);

    public void SendPlayerHelmetHealthData(float health) => Mediator.SendPlayerHelmetHealthData(health);

    public void OnHealthValueChanged(float health, bool showDamage) => healthValueChanged?.Invoke(health, showDamage);

    public void OnArmourHealthValueChanged() => kevlarHealthValueChanged?.Invoke();

    public void OnHelemtHealthValueChanged() => helmetHealthValueChanged?.Invoke();

    /// <summary>
    /// The last hit is cleared only after a delay, while both gear pools are emptied at once
    /// through their setters, which tells the local player's listeners.
    /// </summary>
    public void OnPlayerDied()
    {
        Enabled = false;
        this.InvokeActionCancelOnDestroy(ResetDamageParameters, FatalHitSeconds);
        ArmourHealth = HelmetHealth = 0f;
    }

    public void OnPlayerSpawned()
    {
        walkingSteps = runningSteps = 0;
        OnGameRestart();
    }

    /// <summary>
    /// The health is refilled before HealthChanged, so the event reports full health and no death
    /// follows. Gear is refilled to its own maximum only where an item is still worn.
    /// </summary>
    public void OnGameRestart()
    {
        _health = _maxHealth;
        HealthChanged();
        if (playerManager.playerArmour.currentArmourId != NoGear)
            ArmourHealth = _armour.Maximum;
        if (playerManager.playerHelmet.currentHelmetId != NoGear)
            HelmetHealth = _helmet.Maximum;
        ForgetHitReactions();
        Enabled = true;
    }

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    protected override void OnLateFrame()
    {
        // Bots are updated in every game state, the local player only while the match is being
        // played.
        if (gameManagerAvailable && (IsAI || GameManager.gameState == GameState.Playing && IsLocalPlayer()))
            playerManager.gameModePlayerManager.PlayerHealthUpdate();
    }

    protected override void OnDestroy() => GameManager.gameRestart -= OnGameRestart;

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.Frames(2);
        // Replaces the initial 100 points, for bots with their share of the maximum.
        _health = _maxHealth = UpdateChecker.MaxHealth * (IsAI ? MatchNumbers.BotHealthShare : 1f);
        yield return Wait.Seconds(RestartListenDelay);
        // A restart raised before this point does not reach the player. If the object is destroyed
        // earlier, the removal in OnDestroy simply finds nothing to remove.
        GameManager.gameRestart += OnGameRestart;
    }

    private void HealthChanged()
    {
        _health = Math.Min(_health, _maxHealth);
        OnHealthValueChanged(Health, true);
        // The IsAlive check keeps further hits on a dead player from running Die again.
        if (Health <= 0f && playerManager.IsAlive())
            Die();
    }

    private void Die()
    {
        // Drops any overkill, so that the raw health reads 0 and not a negative number.
        _health = 0f;
        var isHeadShot = _damageParameters.IsHeadShot;
        var shooter = GetLastAmmoShooter();
        if (IsLocalPlayer())
            Log.Info(
                $"The local player died: {_damageParameters.damageType} from {shooter.Name}, source {_damageParameters.sourceId}, last hit {_damageParameters.damage:0}."
            );
        // A player who caused their own death gets no kill, and neither does a shooter whose name
        // matches no player.
        if (shooter != SceneObject && UpdateManager.playerObjectProvider.GetPlayer(shooter.Name, out var killer))
            killer.YouKilledEnemy(
                Transform,
                playerManager.playerAbilityParameters.CanFire(killer, playerManager),
                isHeadShot
            );
        playerManager.MakePlayerDead(isHeadShot, true);
    }

    private void SetArmour(GearPool armour)
    {
        // Stored before the event is raised, so that listeners read the new value.
        _armour = armour;
        if (IsLocalPlayer())
            OnArmourHealthValueChanged();
    }

    private void SetHelmet(GearPool helmet)
    {
        _helmet = helmet;
        if (IsLocalPlayer())
            OnHelemtHealthValueChanged();
    }
}
