/*
 * Follows one player's health through the healthValueChanged event. SetPlayer moves the
 * subscription to the new player and draws the first state, after which ShowHealth redraws the bar
 * on each event. The subscription hangs on the player field, so it must be dropped before that
 * field changes.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>A team-mate's row in the HUD: number, name and health.</summary>
public sealed class TeamLifeSyncPrefab : Component
{
    public const float BarWidth = 70f;
    private const float FullHealth = 100f;
    private const float NumberAlpha = 0.75f;

    [Authored]
    public Text playerName,
        rankNumberText;

    [Authored]
    public Image deathIconImage,
        rankNumberBg;

    [Authored]
    public RectTransform healthFill;

    [Authored]
    public Color deathEffectColor;

    public PlayerManager? player;

    public void SetPlayer(PlayerManager shown)
    {
        // Runs while the field still holds the previous player, so his events stop reaching this
        // row. It also keeps a repeated call for the same player from subscribing twice.
        DeRegisterHealthSync();
        player = shown;
        RegisterHealthSync();
        playerName.Value = shown.playerId.PlayerName;
        // Draws the current health at once rather than waiting for the next event.
        ShowHealth(shown.playerHealth.Health, false);
    }

    public void ShowHealth(float health, bool showDamage)
    {
        // Health 45 gives 0.45 and a bar 31.5 wide; values outside 0 to 100 are clamped to an
        // empty or full bar.
        var fraction = Maths.Clamp01(health / FullHealth);
        healthFill.Width = BarWidth * fraction;
        healthFill.Require<Image>().Color = InGamePlayUi.HealthColor(fraction);
    }

    /// <summary>Below 1, marks the player as out.</summary>
    public void SetLifeAsCounts(int count)
    {
        deathIconImage.SceneObject.SetActive(count < 1);
        if (count >= 1)
            return;
        // Unsubscribing first keeps a later health event from refilling the emptied bar.
        DeRegisterHealthSync();
        ShowHealth(0f, false);
        rankNumberText.Color = playerName.Color = deathEffectColor;
    }

    /// <summary>The rank counts from 0.</summary>
    public void SetRankBgColor(int rank)
    {
        var colors = InGamePlayUi.Tuning.playerIdentityColor;
        rankNumberText.Value = $"{rank + 1}";
        // Ranks past the palette share its last colour: with 4 colours, rank 5 shows "6" on colour
        // 3. The with expression changes a copy, so the palette keeps its own alpha.
        rankNumberBg.Color = colors[Math.Min(rank, colors.Count - 1)] with { A = NumberAlpha };
        rankNumberText.Color = playerName.Color = Color.White;
    }

    public void ClearAllData()
    {
        // Must come before the null below, because unsubscribing reaches the event through player.
        DeRegisterHealthSync();
        player = null;
        deathIconImage.SceneObject.SetActive(false);
    }

    public void RegisterHealthSync() => player?.playerHealth.healthValueChanged += ShowHealth;

    public void DeRegisterHealthSync() => player?.playerHealth.healthValueChanged -= ShowHealth;
}
