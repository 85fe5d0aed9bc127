/*
 * Runs the wait after a death as a routine: a pause of two seconds, then one beat for each second
 * left. Subclasses choose only whether lives are shown and whether zero itself calls for the
 * respawn. The panel starts the routine and kills it when hidden.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Counts down to the respawn, after a moment for the death to be seen.</summary>
public abstract class CountdownRespawningUI(RespawningUIPanel panel) : IGameModeRespawningUI
{
    public const float DeathSeconds = 2f;

    private const float BeatScale = 1.2f;
    private const float BeatSeconds = 0.25f;

    protected abstract bool ShowsLives { get; }

    /// <summary>Otherwise the match server says when.</summary>
    protected abstract bool RespawnsAtZero { get; }

    public IEnumerator<Wait> OnlineRespawn()
    {
        yield return Wait.Seconds(DeathSeconds);
        panel.LifeZorvParentEnable(ShowsLives);
        if (ShowsLives)
            panel.ShowLocalLives();
        panel.RespawnInTextEnable(false);
        panel.respawnPanel.SetActive(true);

        var number = panel.onlineRespawnText;
        number.SceneObject.SetActive(true);
        // Starts one below the setting: 5 shows 4, 3, 2, 1 and reaches zero after four seconds.
        // With 1 or less the loop is skipped.
        for (var seconds = panel.onlineRespawnTimeInSec - 1; seconds > 0; seconds--)
        {
            number.Value = $"{seconds}";
            Tweens.Scale(number.Transform, new Vector3(BeatScale), BeatSeconds).Eased(Ease.InOutCubic).PingPong(1);
            yield return Wait.Seconds(1f);
        }
        if (RespawnsAtZero)
            panel.RespawnCall();
    }
}
