/*
 * Checks the rules that DataManager applies to spending, first settings, the region and its
 * redirection, and then the shipped data itself. The rule tests change the record or the settings
 * through the owner and read them back, in one case after a relaunch. The catalogue tests walk
 * through the loaded data and guard conditions that other code counts on, such as unbroken level
 * numbers, so a change of content alone can break them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Tests.Data;

public sealed class DataManagerTests : SavedGameTest
{
    /// <summary>
    /// A price equal to the balance is still paid, and 101 against 100 takes nothing.
    /// CurrencyType.None is refused even at a price of zero.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.C1, 100, "spent", 0)]
    [InlineData(CurrencyType.C1, 101, "refused", 100)]
    [InlineData(CurrencyType.None, 0, "refused", 100)]
    public void Spending_takes_all_or_nothing(CurrencyType currency, int price, string expected, int left)
    {
        Record.C1 = 100;
        // The callbacks append to the text, so calling both, or one of them twice, would show in
        // the result.
        var outcome = "";
        Owner.UseCurrency(currency, price, () => outcome += "spent", () => outcome += "refused", showPopup: false);

        Assert.Equal((expected, left), (outcome, Record.C1));
    }

    [Fact]
    public void A_new_player_fires_by_hand_until_he_chooses_auto_fire()
    {
        Assert.Equal((0, 1), (Record.TutorialStepId, SettingsStore.GetInt(Constants.AutoFire)));

        // The first launch wrote 1 as the default; the next launch must find the stored 0 and not
        // write the default over it.
        SettingsStore.SetInt(Constants.AutoFire, 0);
        SettingsStore.Save();
        Relaunch();

        Assert.Equal(0, SettingsStore.GetInt(Constants.AutoFire));
    }

    /// <summary>
    /// The fraction of an hour is dropped: 3.5 still counts as 3 and stays in eu, while a full 4 is
    /// asia.
    /// </summary>
    [Theory]
    [InlineData(-3.5, "us")]
    [InlineData(-0.5, "eu")]
    [InlineData(3.5, "eu")]
    [InlineData(4, "asia")]
    public void The_region_follows_the_whole_hours_of_the_time_zone(double hours, string region) =>
        Assert.Equal(region, DataManager.RegionAt(TimeSpan.FromHours(hours)));

    [Fact]
    public void A_malformed_redirection_keeps_the_last_good_one()
    {
        Owner.CheckRegionRedirection("""{"eu":"us"}""");
        // The text breaks off after a complete pair, so a reader that took over what it had parsed
        // so far would switch to asia.
        Owner.CheckRegionRedirection("""{"eu":"asia",""");

        Assert.Equal("us", Record.gameSettings.regionCodeString);
    }

    [Fact]
    public void The_environment_overrides_the_shipped_secrets()
    {
        var shipped = DeploymentSettings.Instance;
        // The lookup answers null for a variable that is not set, and that must keep the shipped
        // value: only the cipher key changes here, while the password stays.
        var deployed = shipped.OverriddenBy(name =>
            name == DeploymentSettings.CipherKeyVariable ? "0123456789abcdef" : null
        );

        Assert.Equal((shipped.ePassword, "0123456789abcdef"), (deployed.ePassword, deployed.chavi));
    }

    [Fact]
    public void The_shipped_catalogues_load_and_fit_the_saved_game()
    {
        Assert.All(Resources.Keys, key => Assert.NotNull(Resources.Load<object>(key)));
        // Health must be at least 1 and fit into a byte, whose largest value is 255.
        Assert.All(
            Record.UnlockedArmourItems,
            owned => Assert.InRange(ArmourDataHolder.Instance.GetArmourDataOf(owned.armourParams.itemId).health, 1, 255)
        );
        Assert.All(
            Record.UnlockedCarItems,
            owned => Assert.Equal(0, CarDataHolder.Instance.CheckIndexOfCarId(owned.carParams.itemId, 0))
        );
        Assert.NotEmpty(ParachuteSkinDataHolder.Instance.GetParachuteSkinName(Record.equipedParachuteSkinId));

        var levels = LevelDataHolder.Instance.levelDataList;
        // The numbers run from 1 in list order without a gap, so the level at index i is level i +
        // 1.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.levelNo));
        // The list pattern asks for at least one reward, and for a payload in the first one that
        // is not empty.
        Assert.All(
            levels,
            level => Assert.True(level.requiredXp > 0 && level.rewards is [{ payload.Length: > 0 }, ..])
        );
        // Past the last level the required XP is zero and the lookup does not throw.
        Assert.Equal(0, LevelDataHolder.Instance.GetRequiredXP(levels.Count + 1));
    }

    /// <summary>The missions screen names each reward alone, so two that share a name cannot be told apart.</summary>
    [Fact]
    public void Every_reward_of_the_missions_has_a_name_of_its_own()
    {
        // Distinct folds a name that repeats within one kind, which the cars need because they
        // share their paints. The clothes below do not pass through here, so two clothes of one
        // name count as a clash.
        static IEnumerable<string> Won(IEnumerable<CommonParameters> rows) =>
            rows.Where(row => row.kyaThiMale == KyaKyaThiMale.Mission).Select(row => row.itemName).Distinct();
        var names = new[]
        {
            Won(ParachuteSkinDataHolder.Instance.parachuteSkinDatas.Select(row => row.cParams)),
            // Every car offers the same paints.
            Won(CarDataHolder.Instance.carDatas.SelectMany(car => car.skinParameters).Select(skin => skin.cParams)),
            Won(DanceAnimationDataHolder.Instance.danceAnimationDatas.Select(row => row.cParams)),
            Won(GraffitiDataHolder.Instance.graffitiDatas.Select(row => row.cParams)),
            Won(LootboxDataHolder.Instance.lootboxDatas.Select(row => row.cParams)),
            ClothsDataHolder
                .Instance.clothDatas.Where(cloth => cloth.kyaThiMale == KyaKyaThiMale.Mission)
                .Select(cloth => cloth.clothName),
        }.SelectMany(kind => kind).ToList();

        // With fewer than two names the check for duplicates would pass without comparing
        // anything.
        Assert.True(names.Count >= 2);
        Assert.Empty(names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key));
    }
}
