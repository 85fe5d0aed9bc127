/*
 * Shows the circle, sets its fill to the share of time left about once a second, and hides it at
 * the end. The length comes from the common game data at each start.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Zones;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>A circle that empties while a storm-survival power lasts.</summary>
public sealed class StormSurvivalTimer : Script
{
    [Authored]
    public Image cirlceImage;

    private int _countdownHandle;

    /// <summary>Starts again from full if it is running.</summary>
    public void StartCountdown()
    {
        // The old routine goes first; otherwise two would write the same fill, and the older would
        // hide the circle while the newer still ran.
        Routine.Kill(_countdownHandle);
        _countdownHandle = Routine.RunWhileAlive(
            SceneObject,
            StormSurvivalPowerCountdown(CommonDataHolder.Instance.gameCommonData.stormSurvivalPowerTime)
        );
    }

    private IEnumerator<Wait> StormSurvivalPowerCountdown(float seconds)
    {
        cirlceImage.SceneObject.SetActive(true);
        foreach (var left in TrustedCountdown.SecondsLeft(TimeSpan.FromSeconds(seconds)))
        {
            // 15 of 60 seconds left fills a quarter of the circle.
            cirlceImage.FillAmount = (float)left / seconds;
            yield return Wait.Seconds(1f);
            yield return Wait.Frame;
        }
        cirlceImage.SceneObject.SetActive(false);
    }
}
