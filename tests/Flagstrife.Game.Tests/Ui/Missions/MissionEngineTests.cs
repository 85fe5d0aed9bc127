/*
 * Checks how the monthly mission text becomes a list of missions, and how stored match counters
 * become saved progress. Start feeds a text and a month number to the UpdateChecker and then lets
 * a fresh MissionsManager start the missions; Values reads the progress back in catalogue order.
 * Relaunch saves, restarts the engine and starts again with the same text and month, which shows
 * what survives a launch and what is not counted twice. The tests share static state such as
 * DataManager.missionStarted, SettingsStore and the singletons, so the constructor sets up the
 * data before a test body runs. The converter tests at the end produce the same text from JSON.
 */
using Flagstrife.Content.Progress;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Missions;

/// <summary>The month's missions read from the remote text, and the counters of a match turned into progress.</summary>
public sealed class MissionEngineTests : EngineTest
{
    /// <summary>
    /// A month is its number, an underscore, then missions parted by bars. A mission is three
    /// numbers, its qualifiers and its steps, parted by @. In 1,2,6@9,1@3,1,10;5,1,20 the third
    /// number 6 is the kind, 9,1 is one qualifier pair, and the steps have the targets 3 and 5,
    /// each followed by reward type and reward. A mission without qualifiers keeps both @ signs.
    /// The slash that ends a month is added by the tests.
    /// </summary>
    private const string Month = "7_0,0,1@@1,1,100;3,1,200|0,1,28@@1,1,50|1,2,6@9,1@3,1,10;5,1,20";

    /// <summary>
    /// The content goes in before the data manager is made. The flag starts as true, so a test that
    /// later finds it false knows that starting the missions cleared it.
    /// </summary>
    public MissionEngineTests()
    {
        DataContent.Install();
        DataContent.CreateDataManager();
        DataManager.missionStarted = true;
    }

    private static MissionsManager Engine => MissionsManager.Instance!;

    private static List<MissionTaskData> Catalogue => MissionDataHolder.Instance.missionTaskDatas;

    /// <summary>
    /// An id is the mission's position in the text, counted before damaged ones are dropped.
    /// Positions 1 to 5 each break one thing: a word for a number, a qualifier without its value, a
    /// target that is no number, kind 99, and a first number of 9. Positions 0 and 6 remain and
    /// keep those ids, so saved progress stays with its mission. The second block for month 8 adds
    /// nothing.
    /// </summary>
    [Fact]
    public void A_damaged_mission_is_skipped_and_the_others_keep_their_ids()
    {
        Start(
            "8_0,0,1@@1,1,100|zero,0,1@@1,1,5|0,0,1@5@1,1,5|0,0,1@@x,1,5|0,0,99@@1,1,5|9,0,1@@1,1,5|1,3,2@@30,3,2/8_x/",
            8
        );

        Assert.Equal([0, 6], Catalogue.Select(mission => mission.missionId));
        Assert.Equal([0, 6], Engine.Tasks.Select(task => task.MissionTaskData.missionId));
        Assert.True(DataManager.missionStarted);
    }

    /// <summary>
    /// The second case shows that an unreadable month before the wanted one, and an empty one after
    /// it, do no harm. A missing month or an empty text turns the flag off.
    /// </summary>
    [Theory]
    [InlineData("8_0,0,1@@1,1,5/", 9, false)]
    [InlineData("x_0,0,1@@1,1,5/8_0,0,1@@1,1,5//", 8, true)]
    [InlineData("", 8, false)]
    public void A_month_that_the_text_lacks_stops_the_missions(string text, int month, bool running)
    {
        Start(text, month);
        Assert.Equal(running, DataManager.missionStarted);
    }

    /// <summary>
    /// The marks are filled from left to right. A mark without a qualifier becomes empty, which
    /// leaves two spaces in "Finish 5 in  now", and a name without a mark lands at the end, as in
    /// "Plain5". The value -1 reads as any mode, and an index past the list gives null.
    /// </summary>
    [Fact]
    public void Titles_take_the_qualifiers_display_names_in_order()
    {
        var holder = MissionDataHolder.Instance;
        holder.missionTitlesList = ["Finish @ in @ now", "Plain"];
        List<MissionSubParamData> both = [new(MissionSubParam.Finish, 5), new(MissionSubParam.GameMode, -1)];

        Assert.Equal("Finish 5 in Any Mode now", holder.BuildTitle(0, both));
        Assert.Equal("Finish 5 in  now", holder.BuildTitle(0, both[..1]));
        Assert.Equal("Plain5", holder.BuildTitle(1, both[..1]));
        Assert.Equal("Plain", holder.BuildTitle(1, []));
        Assert.Null(holder.BuildTitle(2, []));
        Assert.Equal(
            "Finish 1 in Kirkby now",
            holder.BuildTitle(0, [new(MissionSubParam.Time, 1), new(MissionSubParam.MapPlace, 11)])
        );
    }

    /// <summary>
    /// The comparison is on the exact text, so the order of missions, the empty qualifier part and
    /// the closing slash must survive the round trip.
    /// </summary>
    [Fact]
    public void A_written_month_reads_back_as_the_same_missions()
    {
        Start(Month + "/", 7);
        var written = Engine.GetMissionStorageData(7);
        Assert.Equal(Month + "/", written);
    }

    /// <summary>
    /// The counters are stored by hand as a match would leave them. The first mission is tied to
    /// mode 1 and stays at 0, while the fourth turns 119 stored seconds into 1. The last one moves
    /// to 1 although the stored team score is 0. Once the match is applied its marker is gone, so
    /// the relaunch adds nothing.
    /// </summary>
    [Fact]
    public void A_match_moves_only_the_missions_of_its_mode_and_is_counted_once()
    {
        Start("7_0,0,1@1,1@1,1,5|0,0,1@@1,1,5|0,0,4@5,3@1,1,5|0,0,10@7,1@1,1,5|0,0,19@1,0@1,1,5|0,0,28@@1,1,5/", 7);
        SettingsStore.SetInt(Constants.MatchUnapplied, 1);
        SettingsStore.SetInt(nameof(Protocol.Weapons.AmmoCategory.AssaultRifle) + Constants.FinishByWeaponCategory, 4);
        SettingsStore.SetInt(Constants.SurviveInGame, 119);
        SettingsStore.SetInt(Constants.DriveVehicle, 250);
        SettingsStore.SetInt(Constants.AchieveTeamScore, 0);
        Engine.SetMissionTaskValues(GameMode.ClassicShortMode);
        Engine.OnMatchPlayed(MissionsManager.GetModeIdFromGameMode(GameMode.ClassicShortMode));

        Assert.Equal([0f, 1f, 4f, 1f, 250f, 1f], Values());
        Assert.False(SettingsStore.HasKey(Constants.MatchUnapplied));

        Relaunch();
        Assert.Equal([0f, 1f, 4f, 1f, 250f, 1f], Values());
    }

    /// <summary>
    /// No call here applies the match before the relaunch. The marker tells the next start that
    /// counters are waiting, and LastPlayedGameMode supplies the mode that a running match would
    /// have passed in. The second relaunch proves that they are used up.
    /// </summary>
    [Fact]
    public void Counters_of_an_unapplied_match_count_at_the_next_launch()
    {
        Start("7_0,0,3@@100,1,5|0,0,28@@1,1,5/", 7);
        SettingsStore.SetInt(Constants.MatchUnapplied, 1);
        SettingsStore.SetInt(Constants.LastPlayedGameMode, (int)GameMode.BattleRoyaleTeam);
        SettingsStore.SetFloat(Constants.DealDamage, 80f);
        SettingsStore.SetInt(Constants.AchieveTeamScore, 0);

        Relaunch();
        Assert.Equal([80f, 1f], Values());
        Relaunch();
        Assert.Equal([80f, 1f], Values());
    }

    /// <summary>
    /// A default survivalTime stands for a player who never landed. Neither the survival mission
    /// nor the one for a quick finish may measure from that empty time, so both stay at 0.
    /// </summary>
    [Fact]
    public void A_death_before_the_landing_survives_nothing_and_finishes_nothing_quick()
    {
        Start("7_0,0,10@7,1@1,1,5|0,0,14@6,1;7,60@1,1,5/", 7);
        GameManager.survivalTime = default;

        Engine.SurvivalTimeSave();
        Engine.OnYouKilledEnemyByWeapon(0);
        Engine.SetMissionTaskValues(GameMode.BattleRoyaleTeam);

        Assert.Equal([0f, 0f], Values());
    }

    /// <summary>
    /// The steps are 3 and 5, and the claimed index picks the one being worked on. With none
    /// claimed, 2 is below 3 and gives 0, 4 counts, a later 2 does not lower it, and 6 replaces it.
    /// With the first claimed, the 4 left over is below 5, so a match of 2 drops the value to 0 and
    /// a match of 5 sets it to 5.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 4, 2, 6 }, new[] { 0f, 4f, 4f, 6f })]
    [InlineData(1, new[] { 2, 5 }, new[] { 0f, 5f })]
    public void A_single_match_mission_keeps_the_best_match_that_reaches_its_step(
        int claimed,
        int[] matches,
        float[] values
    )
    {
        Start("7_0,0,6@@3,1,5;5,1,5/", 7);
        var progress = DataManager.Instance.Gamedata.GetMissionData(0)!;
        (progress.rewardClaimedIndex, progress.missionValue) = (claimed, claimed == 0 ? 0f : 4f);

        // The query is lazy: the matches are played while the assertion walks it, and each value
        // is read right after its own match.
        var seen = matches.Select(finishes =>
        {
            Engine.FinishInSingleMatch(MissionsManager.FlagstrifeModeId, finishes);
            return progress.missionValue;
        });
        Assert.Equal(values, seen);
    }

    /// <summary>
    /// The relaunch sees month 9 but keeps the old progress of 3 and sets a callback instead.
    /// GiveUnclaimedRewards makes the change: it stores the new month, zeroes the play time and
    /// drops the waiting match, so that old counters cannot leak into the new month.
    /// </summary>
    [Fact]
    public void A_month_change_waits_for_the_lobby_and_then_starts_the_month_afresh()
    {
        Start("7_0,0,1@@1,1,5/8_0,0,1@@1,1,5;2,1,9/", 7);
        DataManager.Instance.Gamedata.GetMissionData(0)!.missionValue = 3f;
        UseSettings("7_0,0,1@@1,1,5/8_0,0,1@@1,1,5;2,1,9/", 9);
        SettingsStore.SetInt(Constants.MatchUnapplied, 1);
        SettingsStore.SetInt(Constants.PlayTime, 600);

        Relaunch();
        Assert.NotNull(Engine.onMissionMonthChanged);
        Assert.Equal(3f, Values()[0]);

        Engine.GiveUnclaimedRewards();
        Assert.Equal(9, DataManager.Instance.Gamedata.MissionMonthNumber);
        Assert.Equal(0, SettingsStore.GetInt(Constants.PlayTime));
        Assert.False(SettingsStore.HasKey(Constants.MatchUnapplied));
    }

    /// <summary>
    /// The saved month 7 is absent from the new text, so its missions cannot run after the
    /// relaunch. GiveUnclaimedRewards still moves the player on to month 9 with both missions at 0.
    /// </summary>
    [Fact]
    public void A_player_back_after_months_that_the_text_no_longer_holds_starts_the_new_month_at_once()
    {
        Start("7_0,0,1@@1,1,5/", 7);
        UseSettings("8_0,0,1@@1,1,5/9_0,0,1@@1,1,5|0,0,7@@1,1,5/", 9);

        Relaunch();
        Assert.False(DataManager.missionStarted);

        Engine.GiveUnclaimedRewards();
        Assert.True(DataManager.missionStarted);
        Assert.Equal(9, DataManager.Instance.Gamedata.MissionMonthNumber);
        Assert.Equal([0, 1], Engine.Tasks.Select(task => task.MissionTaskData.missionId));
        Assert.Equal([0f, 0f], Values());
    }

    /// <summary>
    /// Both rounds report 250 driven and one vehicle finish. The first mission gains 250 once, from
    /// 1000 to 1250, which also shows that progress runs on past its target of 1000. The third
    /// mission counts both rounds.
    /// </summary>
    [Fact]
    public void Vehicle_missions_count_in_their_own_mode_only()
    {
        Start("7_0,0,19@1,0;1,1@1000,1,5|0,0,17@@1,1,5|0,0,27@@1,1,5/", 7);
        DataManager.Instance.Gamedata.GetMissionData(0)!.missionValue = 1000f;
        foreach (var mode in new[] { GameMode.ClassicShortMode, GameMode.BattleRoyaleTeam })
        {
            Engine.OnDriveVehicle(250);
            Engine.OnFinishByVehicle();
            Engine.SetMissionTaskValues(mode);
        }
        Assert.Equal([1250f, 0f, 2f], Values());
    }

    /// <summary>
    /// The first mission counts days with a match in whatever mode, the second days with a battle
    /// royale. Day two has the classic mode alone, so the pair goes from 1, 1 to 2, 1; day four has
    /// no match and changes nothing. Repeats within a day add nothing, and the step from January to
    /// February neither loses nor doubles a day.
    /// </summary>
    [Fact]
    public void A_new_account_counts_each_day_of_play_once_across_a_month_end()
    {
        // Any mode, and the battle royale only.
        Start("7_0,0,20@@1,1,100;3,1,200;7,1,300|1,0,20@1,1@1,1,100;3,1,200/", 7);
        new SceneObject("Modes").Add<GameModeManager>();
        GameMode[][] days =
        [
            [GameMode.ClassicShortMode, GameMode.BattleRoyaleTeam, GameMode.FlagstrifeTeam, GameMode.BattleRoyaleTeam],
            [GameMode.ClassicShortMode],
            [GameMode.BattleRoyaleTeam, GameMode.FlagstrifeTeam],
            [],
            [GameMode.FlagstrifeTeam, GameMode.ClassicShortMode, GameMode.BattleRoyaleTeam],
        ];
        var seen = new List<float[]>();
        for (var day = 0; day < days.Length; day++)
        {
            // 29 to 31 January, then 1 and 2 February; each day's modes in the morning, the first again before midnight.
            var date = new DateTime(2027, 1, 29, 0, 0, 0, DateTimeKind.Utc).AddDays(day);
            foreach (
                var (mode, hour) in days[day]
                    .Select(mode => (mode, 10.0))
                    .Concat(days[day].Take(1).Select(mode => (mode, 23.99)))
            )
            {
                // The clock and the current mode come first, because RecordModePlayed is given
                // neither. The hour 23.99 is 23:59:24, still the same day.
                InternetTimeFetcher.Trust(date.AddHours(hour));
                GameModeManager.Instance.gameMode = mode;
                GameManager.RecordModePlayed();
                Engine.SetMissionTaskValues(mode);
            }
            seen.Add(Values());
        }

        Assert.Equal(
            [
                [1f, 1f],
                [2f, 1f],
                [3f, 2f],
                [3f, 2f],
                [4f, 3f],
            ],
            seen
        );
        Relaunch();
        Assert.Equal([4f, 3f], Values());
    }

    /// <summary>
    /// Smaller parts are cut off, not rounded: 3 days, 4 hours and 59 seconds show as days and
    /// hours. Under an hour the minutes stay, as 00m.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "01d  01h")]
    [InlineData(90 * 60, "01h  30m")]
    [InlineData(59, "00m  59s")]
    [InlineData(3 * 86400 + 4 * 3600 + 59, "03d  04h")]
    public void The_month_timer_shows_the_two_largest_parts_left(int seconds, string shown) =>
        Assert.Equal(shown, MissionPanel.Remaining(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The tab is the mission's first number. Reward 293 appears under tabs 1 and 3 and the later
    /// one wins. A reward that no mission gives yields 0, the same number as a real first tab.
    /// </summary>
    [Fact]
    public void A_reward_names_the_tab_of_the_last_mission_that_gives_it()
    {
        Start("7_1,0,1@@1,5,293|3,0,1@@1,5,293|2,0,1@@1,5,418/", 7);
        Assert.Equal(3, MissionDataHolder.Instance.GetMissionTaskIndex("293", RewardItem.Cloth));
        Assert.Equal(2, MissionDataHolder.Instance.GetMissionTaskIndex("418", RewardItem.Cloth));
        Assert.Equal(0, MissionDataHolder.Instance.GetMissionTaskIndex("1", RewardItem.Cloth));
    }

    /// <summary>
    /// Without remote values the menu must leave both the flag and the saved month untouched. Once
    /// the values arrive the start-up check starts month 84, picked by its number and not by its
    /// place in the text.
    /// </summary>
    [Fact]
    public void A_menu_made_before_the_remote_settings_leaves_the_missions_to_the_start_up_check()
    {
        DataManager.missionStarted = false;
        var checker = new SceneObject("Checker").Add<UpdateChecker>();
        new SceneObject("Missions").Add<MissionsManager>();

        MainMenuOnAwakeCommands.StartMissionsWhenDue();
        Assert.False(DataManager.missionStarted);
        Assert.Equal(0, DataManager.Instance.Gamedata.MissionMonthNumber);

        checker.UseValues(
            new()
            {
                ["mission_short_data"] = "83_0,0,1@@1,1,5/84_0,0,1@@1,1,100;3,1,200/",
                ["mission_month_number"] = "84",
                ["mission_start_time"] = "01/01/2025 12:00:00 AM",
            }
        );
        UpdateChecker.StartMissionsIfDue();
        Assert.True(DataManager.missionStarted);
        Assert.Equal(84, DataManager.Instance.Gamedata.MissionMonthNumber);
        Assert.Equal([0], Engine.Tasks.Select(task => task.MissionTaskData.missionId));
    }

    /// <summary>
    /// Throws if a listed mission has no progress record, so a missing record fails the test
    /// instead of reading as 0.
    /// </summary>
    private static float[] Values() =>
        [.. Catalogue.Select(mission => DataManager.Instance.Gamedata.GetMissionData(mission.missionId)!.missionValue)];

    private static void Start(string text, int month)
    {
        UseSettings(text, month);
        new SceneObject("Missions").Add<MissionsManager>().StartMissions(true);
    }

    /// <summary>
    /// Reuses the living checker, so a test can change the remote values between two launches
    /// without a second instance.
    /// </summary>
    private static void UseSettings(string text, int month)
    {
        var checker = UpdateChecker.Instance ?? new SceneObject("Checker").Add<UpdateChecker>();
        checker.UseValues(new() { ["mission_short_data"] = text, ["mission_month_number"] = month.ToString() });
    }

    /// <summary>A new launch with the same saved game and settings store.</summary>
    private void Relaunch()
    {
        DataManager.Instance.SaveGameData(compulsory: true);
        SettingsStore.Save();
        // The text and month are read before the restart and handed to Start afterwards, so a
        // changed month set through UseSettings is the one the new launch sees.
        var text = UpdateChecker.AllMonthMissionData;
        var month = UpdateChecker.MissionMonthNumber;
        Restart();
        DataContent.Install();
        DataContent.CreateDataManager();
        DataManager.missionStarted = true;
        Start(text, month);
    }
}

public sealed class MissionDataConverterTests : EngineTest
{
    /// <summary>
    /// A mission without qualifiers still gets both @ signs, a target of 2.5 keeps its fraction,
    /// and a month without missions is written as 8_/ and not left out.
    /// </summary>
    [Fact]
    public void Missions_written_as_json_become_the_mission_text_of_each_month()
    {
        var converter = new SceneObject("Converter").Add<MissionDataConverter>();
        converter.allMissionData = """
            {
              "7": [
                { "ui": 0, "ti": 0, "mp": 1, "t": [ { "tv": 1, "ri": 1, "pl": "100" }, { "tv": 2.5, "ri": 5, "pl": "293" } ] },
                { "ui": 1, "ti": 3, "mp": 4, "msp": [ { "mSP": 5, "spi": 3 }, { "mSP": 1, "spi": -1 } ], "t": [ { "tv": 5, "ri": 3, "pl": "2" } ] }
              ],
              "8": []
            }
            """;
        Assert.Equal("7_0,0,1@@1,1,100;2.5,5,293|1,3,4@5,3;1,-1@5,3,2/8_/", converter.GetJsonMissionData());

        // Reading a month back puts its rewards among those that the stores say the missions give.
        DataContent.Install();
        DataContent.CreateDataManager();
        converter.SetMissionStorageData("7_0,0,1@@1,5,416/", 7);
        Assert.True(DataManager.Instance.MissionRewardContains((int)RewardItem.Cloth, "416"));
    }
}
