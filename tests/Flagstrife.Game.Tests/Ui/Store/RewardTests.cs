/*
 * Checks what a given reward changes in the player's record and how RewardsPopup shows its tiles.
 * The constructor installs the content, adds the interface and clears the static giveNextReward,
 * the flag that lets the next reward go. The tests compare Record before and after an action, or
 * read the popup through the labels of its active tiles.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rewards;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Store;

/// <summary>The rewards that no list of the catalogues gives by kind, and the popup's tile for a reward given elsewhere.</summary>
public sealed class RewardTests : EngineTest
{
    public RewardTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
        RewardsPopup.giveNextReward = false;
    }

    private static GameData Record => DataManager.Instance.Gamedata;

    [Fact]
    public void AFullSetGivesEachOfItsRewardsTheSamePayloadAndThenHandsOver()
    {
        var (coins, gems) = (Record.C1, Record.C4);
        var set = new ExplosiveFullSetReward([new C1Reward(), new RewardCommon(), new C4Reward()]);

        set.GiveReward("7");

        // Each counter grows by the full 7, so the payload is not shared out, and the RewardCommon
        // between them does not stop the reward after it.
        Assert.Equal((coins + 7, gems + 7, true), (Record.C1, Record.C4, RewardsPopup.giveNextReward));
    }

    [Fact]
    public void TheCommonRewardGivesNothingAndHandsOverToNoNextOne()
    {
        // Record is a live object, so its state is kept as JSON; a kept reference would only be
        // compared with itself.
        var before = JsonOf(Record);

        new RewardCommon().GiveReward("500");

        Assert.False(RewardsPopup.giveNextReward);
        Assert.Equal(before, JsonOf(Record));
    }

    [Fact]
    public void EquippingARewardsClothPutsItOnAndAWeaponIsLeftAsItIs()
    {
        // The cloth must not be worn yet, or the check below would pass even if EquipCloth did
        // nothing.
        var cloth = ClothsDataHolder.Instance.clothDatas.First(cloth =>
            !Record.equippedClothIds.Contains(cloth.clothId)
        );
        // EquipCloth takes no argument and depends on this static id, so it is set first.
        RewardGiver.clothId = cloth.clothId;

        RewardGiver.EquipCloth();
        Assert.Contains(cloth.clothId, Record.equippedClothIds);

        var before = JsonOf(Record);
        RewardGiver.EquipWeapon();
        Assert.Equal(before, JsonOf(Record));
    }

    [Fact]
    public void ARewardAddedToThePopupTakesThePlaceOfTheOneBeingAppliedAndLetsTheNextGo()
    {
        var (popup, gems) = (UiReferences.RewardsPopup, Record.C4);
        popup.RewardPopupEnable(
            [new(RewardItem.C1, "35"), new(RewardItem.C1, "5"), new(RewardItem.C1, "9")],
            0,
            "REWARDS"
        );
        StepSeconds(1f);
        Assert.Equal(2, popup.rewardIndex);
        // Set back by hand from 2, so that the new tile goes in at index 1, before "5": 35, 12, 5,
        // 9.
        popup.rewardIndex = 1;

        popup.AddRewardToRewardPopup(new(RewardItem.C4, "12"), 0, 0);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(RewardsPopup.giveNextReward);
        Assert.Equal(["35", "12", "5", "9"], Labels(popup));
        // The tile only shows it: the giver applies it.
        Assert.Equal(gems, Record.C4);
    }

    [Fact]
    public void ARewardAddedToAHiddenPopupOpensItWithThatTileAlone()
    {
        var popup = UiReferences.RewardsPopup;
        popup.Close();
        popup.rewardIndex = 0;

        popup.AddRewardToRewardPopup(new(RewardItem.RentCard, "2"), 0, 0);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(["x 2 Rent Card"], Labels(popup));
    }

    private static string[] Labels(RewardsPopup popup) =>
        [
            .. popup
                .giftScrollView.Children.Where(child => child.SceneObject.ActiveSelf)
                .Select(child => child.Get<GiftBox>()!.giftText.Value),
        ];

    private static string JsonOf(GameData data) => Newtonsoft.Json.JsonConvert.SerializeObject(data);
}
