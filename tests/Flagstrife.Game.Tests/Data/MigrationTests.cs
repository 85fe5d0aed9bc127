/*
 * Checks the one-time conversions that bring an older saved game up to date, and that running them
 * again changes nothing more. Each test shapes the record as an earlier save would have left it,
 * calls Migrate and reads the record back, some after a relaunch to prove that the migration saved
 * its own work. Only the cloth rule is tested without a record, through a predicate.
 */
using Flagstrife.Game.Data.Migrations;
using Flagstrife.Game.Data.Rentals;

namespace Flagstrife.Game.Tests.Data;

public sealed class MigrationTests : SavedGameTest
{
    /// <summary>
    /// Ten silver give 52, but a rate of exactly 5.2 would turn 12345 into 64194. The expected
    /// 64193 pins the conversion's own arithmetic, which a more exact calculation would change.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 52)]
    [InlineData(1, 7, 47)]
    [InlineData(12345, 0, 64193)]
    [InlineData(0, 0, 0)]
    public void Retired_currencies_become_bronze(int silver, int gold, int bronze)
    {
        (Record.C2, Record.C3, Record.c1ConvertedFromC2ndC3) = (silver, gold, false);

        Migrate();

        // The owner still reports the old amounts after the conversion, while the record has given
        // them up. With nothing to convert, canCurrencyConverted stays false.
        Assert.Equal((bronze > 0, silver, gold), (Owner.canCurrencyConverted, Owner.c2Value, Owner.c3Value));
        Relaunch();
        Assert.Equal((bronze, 0, 0, true), (Record.C1, Record.C2, Record.C3, Record.c1ConvertedFromC2ndC3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_old_record_loses_its_items_and_choices(bool isOld)
    {
        // A new record already carries the mark, so only the old case has to take it away.
        if (isOld)
            Record.dataConvertedToNewSystem = false;
        Record.gameSettings.scope4xRotationSensitivity = 1f;
        Record.equippedCarSkin[2] = Record.equippedBackPackSkin[2] = 1;
        Record.unlockParachuteSkinId.Add(3, check: true);
        Owner.SaveGameData();
        Relaunch();

        Migrate();

        Assert.Equal(isOld ? 5f : 1f, Record.gameSettings.scope4xRotationSensitivity);
        Assert.Equal(isOld ? (0, 0) : (1, 1), (Record.equippedCarSkin[2], Record.equippedBackPackSkin[2]));
        Assert.Equal(isOld ? [9] : [9, 3], Record.unlockParachuteSkinId.customList);
        Assert.True(Record.dataConvertedToNewSystem);
    }

    /// <summary>
    /// The predicate calls a single id free, freeId. Cloth 217 stays if 175 is free but not if only
    /// 217 itself is, whereas 5 is judged by its own id.
    /// </summary>
    [Theory]
    [InlineData(217, 175, true)]
    [InlineData(217, 197, false)] // 175 was itself replaced by 197, but replacements are not followed.
    [InlineData(217, 217, false)]
    [InlineData(298, -1, true)]
    [InlineData(331, 240, true)]
    [InlineData(5, 5, true)]
    [InlineData(5, -1, false)]
    public void An_old_cloth_stays_when_what_it_became_is_free(int clothId, int freeId, bool isKept) =>
        Assert.Equal(isKept, RetiredItems.IsClothKept(clothId, id => id == freeId));

    [Fact]
    public void Mission_rentals_follow_each_change_of_their_remote_length_once()
    {
        // The first run records 60 days as the known length, so the later change to 45 has
        // something to be measured against.
        Migrate(missionRewardDays: 60);
        var end = Now.AddDays(60);
        // Skin 8 and paint "0:3" are won in missions and must move. The others are not, and "junk"
        // does not have the form of a car and skin key; the run has to get past it without
        // throwing.
        Record.rentableParachuteSkin[8] = Record.rentableCarSkin["0:3"] = end;
        Record.rentableParachuteSkin[1] = Record.rentableCarSkin["0:99"] = Record.rentableCarSkin["junk"] = end;

        Migrate(missionRewardDays: 45);
        // A second run at the same length must not shift again: the ends move by 45 - 60 = -15
        // days in all, not by -30.
        Migrate(missionRewardDays: 45);

        Assert.All(
            [Record.rentableParachuteSkin[8], Record.rentableCarSkin["0:3"]],
            won => Assert.Equal(end.AddDays(-15), won)
        );
        Assert.All(
            [Record.rentableParachuteSkin[1], Record.rentableCarSkin["0:99"]],
            other => Assert.Equal(end, other)
        );
    }

    /// <summary>
    /// Each call builds a new SaveMigrations, so what has already been done cannot be remembered in
    /// the object.
    /// </summary>
    private static void Migrate(int missionRewardDays = 60) =>
        new SaveMigrations(Owner, ItemsRentTimeManager.Instance!).Run(missionRewardDays);
}
