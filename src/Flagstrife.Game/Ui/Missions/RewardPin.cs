/*
 * Fills one pin of a mission's reward bar and passes clicks on it to the mission panel. The owner
 * assigns rewardData first, then calls SetRewardPin, which reads it for the amount and shows the
 * pin last.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>One reward step on a mission's bar: its target, its reward, and whether it is locked, claimable or claimed.</summary>
public sealed class RewardPin : Script
{
    [Authored]
    public Image rewardIcon,
        rewardClaimedBg;

    [Authored]
    public Text rewardPinValueText,
        rewardValueText;

    [Authored]
    public SceneObject rewardUnClaimedBg,
        rewardLockedBg;

    [Authored]
    public Color claimedRewardColor = Color.White;

    /// <summary>
    /// Must be set before SetRewardPin, which reads it, and is what a click sends on.
    /// </summary>
    public RewardData rewardData;

    public void SetRewardPin(float target, string iconPath, bool locked, bool claimed, float x, float y, float z)
    {
        rewardValueText.Value = "";
        rewardPinValueText.Value = target.ToString("G", System.Globalization.CultureInfo.InvariantCulture);
        UiReferences.LoadSprite(rewardIcon, iconPath);
        // Locked outranks claimed: a pin flagged as both shows the lock alone, so one of the three
        // states is visible at a time.
        var isClaimed = claimed && !locked;
        rewardClaimedBg.SceneObject.SetActive(isClaimed);
        rewardClaimedBg.Color = isClaimed ? claimedRewardColor : Color.White;
        rewardLockedBg.SetActive(locked);
        rewardUnClaimedBg.SetActive(!claimed && !locked);
        var rect = (RectTransform)Transform;
        // Anchors and pivot share one corner, so x and y are the offset between the parent's
        // corner and the pin's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0f, 1f);
        rect.AnchoredPosition3D = new(x, y, z);
        // Other rewards keep the text emptied above, so a pin that is filled again does not show
        // its former amount.
        if (rewardData.rewardItem is RewardItem.C1 or RewardItem.C4 or RewardItem.RentCard)
            rewardValueText.Value = "x " + rewardData.payload;
        SceneObject.SetActive(true);
    }

    public void OnPinClicked() => UiReferences.MissionPanel?.OnPinClipClicked(rewardData);
}
