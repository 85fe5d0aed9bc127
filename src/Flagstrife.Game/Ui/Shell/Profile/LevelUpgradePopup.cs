/*
 * Plays a celebration when the object is enabled and hands out rewards when it is closed. OnEnable
 * reads the last celebrated level and the reached one, resets the widgets and starts Celebrate,
 * whose last step shows the back button. OnCloseButtonClick needs that button and passes both
 * levels to GiveReward. CurrentLevel is stored only in the callback given to the rewards popup, so
 * until then another opening finds the same gap.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell.Decorations;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>Celebrates the levels gained since the last visit to the lobby, and hands out their rewards.</summary>
public sealed class LevelUpgradePopup : Script
{
    private const float OpeningSeconds = 0.5f;
    private const float SwellSeconds = 0.35f;
    private const float SettleSeconds = 0.25f;
    private const float SwollenScale = 1.5f;

    [Authored]
    public Transform particalParent,
        levelShieldImage,
        leftToRightGlow,
        rightToLeftGlow;

    [Authored]
    public Text levelNoText;

    [Authored]
    public Button backButton;

    [Authored]
    public Vector3 startingGlowPosition,
        destinationGlowPosition;

    [Authored]
    public float glowAnimationTime = 0.35f;

    public int oldLevel,
        newLevel;

    /// <summary>
    /// Belongs to one celebration: Celebrate spawns it and OnDisable destroys it.
    /// </summary>
    private SceneObject? _particals;

    private static UIParticalSystem Effects => CommonDataHolder.Instance.uiParticalSystem;

    /// <summary>The levels count as celebrated only once their rewards are applied, so quitting early loses nothing.</summary>
    public static void GiveReward(int oldLevel, int newLevel) =>
        UiReferences.RewardsPopup.RewardPopupEnable(
            [
                .. Enumerable
                    .Range(oldLevel, Math.Max(0, newLevel - oldLevel))
                    .SelectMany(LevelDataHolder.Instance.GetLevelRewards),
            ],
            Effects.levelUpgradeParticalNumber,
            "CONGRATULATIONS",
            () =>
            {
                SettingsStore.SetInt(Constants.CurrentLevel, newLevel);
                SettingsStore.Save();
            }
        );

    /// <summary>
    /// Hands over the rewards once the player has seen the new level, so that they come after it and alone: over the
    /// celebration they read as a reward before its level. Their popup leads on to the next one when it closes.
    /// </summary>
    public void OnCloseButtonClick()
    {
        // The button is switched on only at the end of Celebrate, so an earlier call cannot cut
        // the celebration short.
        if (!backButton.IsLive)
            return;
        SceneObject.SetActive(false);
        // The rewards popup is shared, so any OK action it still holds is dropped before
        // GiveReward opens it.
        var rewards = UiReferences.RewardsPopup;
        (rewards.onOkButtonAction, rewards.canClearOkAction) = (null, false);
        // With levels 4 and 6, GiveReward collects GetLevelRewards(4) and GetLevelRewards(5).
        // Without a rise the count is 0 and the list is empty.
        GiveReward(oldLevel, newLevel);
    }

    protected override void OnEnable()
    {
        (oldLevel, newLevel) = (
            SettingsStore.GetInt(Constants.CurrentLevel),
            SettingsStore.GetInt(Constants.UpgradedLevel)
        );
        levelNoText.Value = $"{newLevel}";
        // Both start at no size, so that Grow can make them appear in turn.
        levelNoText.Transform.LocalScale = levelShieldImage.LocalScale = Vector3.Zero;
        leftToRightGlow.SceneObject.SetActive(false);
        rightToLeftGlow.SceneObject.SetActive(false);
        backButton.SceneObject.SetActive(false);
        AudioManager.Instance.PlaySfx("LevelUp", gamePlayCategory: false);
        // Leaves the queue however it was opened, so the sequencer does not open it again for the
        // same entry.
        UiReferences.PopupSequencers?.popups.Remove(Constants.LevelUpgradePopup);
        Routine.RunWhileActive(SceneObject, Celebrate());
    }

    /// <summary>
    /// The field is still null if the popup is disabled before the effect was spawned, hence the
    /// null check.
    /// </summary>
    protected override void OnDisable() => _particals.OrNull()?.Destroy();

    /// <summary>
    /// Starts the tween and returns a wait of the same length. The tween runs by itself, so the
    /// caller must yield the wait for the next step to follow it.
    /// </summary>
    private static Wait Grow(Transform target, float scale, float seconds)
    {
        Tweens.Scale(target, new Vector3(scale), seconds).Eased(Ease.InCubic);
        return Wait.Seconds(seconds);
    }

    private IEnumerator<Wait> Celebrate()
    {
        yield return Wait.Seconds(OpeningSeconds);
        // The shield swells from 0 to 1.5 in 0.35 s and then settles to 1 in 0.25 s.
        yield return Grow(levelShieldImage, SwollenScale, SwellSeconds);
        yield return Grow(levelShieldImage, 1f, SettleSeconds);
        // An index outside the list gives null, and the celebration goes on without the effect.
        _particals = Effects.particals.ElementAtOrDefault(Effects.levelUpParticalNumber)?.Spawn(particalParent);
        yield return Grow(levelNoText.Transform, 1f, SettleSeconds);
        // The waits before this add up to 0.5 + 0.35 + 0.25 + 0.25 = 1.35 s. The second glow takes
        // the same path backwards.
        yield return Sweep.Run(leftToRightGlow, startingGlowPosition, destinationGlowPosition, glowAnimationTime);
        yield return Sweep.Run(rightToLeftGlow, destinationGlowPosition, startingGlowPosition, glowAnimationTime);
        backButton.SceneObject.SetActive(true);
    }
}
