/*
 * Copies the totals of the saved record into the texts each time the object is enabled, so later
 * changes show at the next enabling. AverageKills also serves ProfileScript, which counts its
 * stars by it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The totals of all the player's matches.</summary>
public sealed class PlayerProfileStatistics : Script
{
    [Authored]
    public Text matchesPlayedText,
        finishesText,
        deathText,
        headShotsText,
        mostFinishesText,
        grenadeFinishesText,
        meleeFinishesText,
        avgFinishesText,
        matchRecordText,
        totalTravelledText;

    /// <summary>Whole kills in a match.</summary>
    public static int AverageKills(GameData record) =>
        record.Kills < 1 || record.GamesPlayed < 1 ? 0 : record.Kills / record.GamesPlayed;

    protected override void OnEnable()
    {
        var record = DataManager.Instance.Gamedata;
        matchesPlayedText.Value = $"{record.GamesPlayed}";
        finishesText.Value = $"{record.Kills}";
        deathText.Value = $"{record.Deaths}";
        headShotsText.Value = $"{record.HeadShots}";
        mostFinishesText.Value = $"{record.HighestKills}";
        grenadeFinishesText.Value = $"{record.GrenadeKills}";
        meleeFinishesText.Value = $"{record.MeleeKills}";
        // Whole division drops the fraction: 17 kills in 5 matches show 3. Without kills or
        // matches it is 0, which also avoids a division by zero.
        avgFinishesText.Value = $"{AverageKills(record)}";
        matchRecordText.Value = $"{record.Victories}";
        // Keeps one decimal at most, and none for a whole number: 1250 shows as 1250 m.
        totalTravelledText.Value = $"{record.TotalDistanceCovered:0.#} m";
    }
}
