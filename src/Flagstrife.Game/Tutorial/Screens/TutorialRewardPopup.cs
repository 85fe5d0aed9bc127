/*
 * RewardPopupEnable hides the OK button, shows the popup and starts the ShowAndGrant routine. That
 * routine adds the tiles at intervals, gives out the rewards after the last one and only then
 * brings the button back. OnDoneClicked closes the popup and calls onRewardDoneClicked, which the
 * owner sets beforehand.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>Shows the tutorial's rewards one tile at a time, grants them, then lets the player close it.</summary>
public sealed class TutorialRewardPopup : Script
{
    private const float FirstTileSeconds = 0.2f;
    private const float TileSeconds = 1.25f;

    /// <summary>Shown once the rewards are granted.</summary>
    [Authored]
    public SceneObject uiAnimationObject;

    [Authored]
    public Image backGroundImage;

    [Authored]
    public Template giftBoxPrefab;

    /// <summary>The index of the burst shown on each tile among the game's interface effects.</summary>
    [Authored]
    public int scoreBoardRewardParticalNumber;

    [Authored]
    public Transform giftScrollView;

    [Authored]
    public Button okButton;

    public Action? onRewardDoneClicked;

    /// <summary>
    /// The routine walks the list twice, once for tiles and once for granting, so the caller must
    /// leave it unchanged until the button appears. Two rewards take 0.2 + 2 × 1.25 = 2.7 seconds;
    /// an empty list brings the button after 0.2.
    /// </summary>
    public void RewardPopupEnable(List<RewardData> rewards)
    {
        // Hidden before the popup shows, so the player cannot close it ahead of the grant.
        ButtonManager(false);
        SceneObject.SetActive(true);
        StartRoutine(ShowAndGrant(rewards));
    }

    /// <summary>The OK button's handler.</summary>
    public void OnDoneClicked()
    {
        uiAnimationObject.SetActive(false);
        SceneObject.SetActive(false);
        onRewardDoneClicked?.Invoke();
    }

    public void ButtonManager(bool shown) => okButton.SceneObject.SetActive(shown);

    /// <summary>
    /// The background sprite is loaded while the popup is enabled and unloaded when it is disabled,
    /// so the two calls must stay paired.
    /// </summary>
    protected override void OnEnable() => UiReferences.LoadSprite(backGroundImage, Constants.RewardPopupBg);

    protected override void OnDisable() => UiReferences.UnloadResourceImage(backGroundImage);

    private IEnumerator<Wait> ShowAndGrant(List<RewardData> rewards)
    {
        yield return Wait.Seconds(FirstTileSeconds);
        foreach (var reward in rewards)
        {
            AddTile(reward);
            yield return Wait.Seconds(TileSeconds);
        }
        // Granting waits for the last tile's pause; a routine stopped earlier grants nothing.
        foreach (var reward in rewards)
            RewardGiver.GiveReward(reward);
        ButtonManager(true);
        uiAnimationObject.SetActive(true);
        RewardsPopup.RestoreMusic();
        yield return Wait.Frame;
    }

    private void AddTile(RewardData reward)
    {
        var tile = Pools.Get(Constants.InGamePoolName).Spawn(giftBoxPrefab, giftScrollView).Require<GiftBox>();
        tile.Transform.LocalScale = Vector3.One;
        // The sound is skipped when there is no audio manager, and the burst below when its index
        // falls outside the effects list.
        AudioManager.Instance.OrNull()?.PlaySfx(Constants.ItemGetInUi, false);
        if (
            CommonDataHolder.Instance.uiParticalSystem.particals.ElementAtOrDefault(scoreBoardRewardParticalNumber) is
            { } effect
        )
            effect.Spawn(tile.Transform);
        RewardGiver.SetRewardText(reward, tile.giftText);
        UiReferences.LoadSprite(tile.giftImage, RewardGiver.GetRewardImagePath(reward));
    }
}
