using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>
/// Outlines a living player's body for everyone but himself, so that players stand out from the scenery. It also
/// ends a player's protection.
/// </summary>
public sealed class PlayerHighlighter : Script
{
    private const float RestartDelay = 0.7f;
    private const float RestartSubscriptionDelay = 2f;

    [Authored]
    public PlayerManager? player;

    /// <summary>The outline of the third-person body.</summary>
    [Authored]
    public OutlineController? outline;

    /// <summary>In metres.</summary>
    [Authored]
    public float width = 0.014f;

    [Authored]
    public Color color = new(0.05f, 0.06f, 0.08f, 1f);

    /// <summary>Whether the player should be outlined while he is seen.</summary>
    public bool visible;

    private bool _hearsRestart;

    private bool IsShown => visible && player is not null && !player.IsLocalPlayer();

    public void EnableDamage() => player?.gameethaydamagenailevanu = false;

    public void EnableHighlighter(bool enable)
    {
        visible = enable;
        Apply();
    }

    public void AddHighlighterToPlayer() => EnableHighlighter(player is not null && player.IsAlive());

    public void OnPlayerDied() => EnableHighlighter(false);

    public void OnPlayerRespawned() => AddHighlighterToPlayer();

    public void RegisterOnGameRestart() => AddHighlighterToPlayer();

    /// <summary>The body is dressed again after a restart, so the outline waits for it.</summary>
    public void OnGameRestart() => this.InvokeActionCancelOnDestroy(AddHighlighterToPlayer, RestartDelay);

    protected override void OnStart()
    {
        if (player is not null)
        {
            player.playerDied += OnPlayerDied;
            player.playerRespawned += OnPlayerRespawned;
            player.playerId?.startInitialization += RegisterOnGameRestart;
        }
        this.InvokeActionCancelOnDestroy(HearRestart, RestartSubscriptionDelay);
        AddHighlighterToPlayer();
    }

    /// <summary>The outline goes off whenever the body leaves every view, and a new outfit brings a new material.</summary>
    protected override void OnLateFrame()
    {
        if (IsShown && outline is { IsSeen: true } seen && seen.Width != width)
            Apply();
    }

    protected override void OnDestroy()
    {
        if (_hearsRestart)
            GameManager.gameRestart -= OnGameRestart;
        if (player is null)
            return;
        player.playerDied -= OnPlayerDied;
        player.playerRespawned -= OnPlayerRespawned;
        player.playerId?.startInitialization -= RegisterOnGameRestart;
    }

    private void HearRestart()
    {
        if (GameManager.instance.OrNull() is null)
            return;
        GameManager.gameRestart += OnGameRestart;
        _hearsRestart = true;
    }

    private void Apply()
    {
        if (outline is null)
            return;
        outline.SetOutlineColor(color);
        outline.SetOutlineWidth(IsShown ? width : 0f);
    }
}
