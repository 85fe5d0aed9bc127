using System.Globalization;
using Flagstrife.Server.Web;

namespace Flagstrife.Server.Tests.Web;

public sealed class RemoteSettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(2026, 12, 29, "84", "83", "31/12/2026 11:59:59 PM")]
    [InlineData(2027, 1, 1, "85", "84", "31/01/2027 11:59:59 PM")]
    [InlineData(2024, 2, 10, "50", "49", "29/02/2024 11:59:59 PM")]
    public void The_mission_month_is_the_month_of_the_request(
        int year,
        int month,
        int day,
        string number,
        string previous,
        string end
    )
    {
        File.WriteAllText(
            Path.Combine(_folder, RemoteSettingsFile.FileName),
            """
            mission_month_number: "{mission_month}"
            mission_month_complete_time: "{mission_month_end}"
            mission_short_data: "{previous_mission_month}_a/{mission_month}_b/"
            banner_show: false
            """
        );
        var settings = new RemoteSettingsFile(_folder).Read(new DateTime(year, month, day, 10, 0, 0));

        Assert.Equal(
            (number, end, $"{previous}_a/{number}_b/", "false"),
            (
                settings["mission_month_number"],
                settings["mission_month_complete_time"],
                settings["mission_short_data"],
                settings["banner_show"]
            )
        );
    }

    [Theory]
    [InlineData(0, "0,a|0,b|1,d|1,e")]
    [InlineData(1, "0,a|0,c|1,d|1,f")]
    [InlineData(2, "0,a|0,b|1,d|1,g")]
    [InlineData(-1, "0,a|0,c|1,d|1,g")]
    public void Each_tab_leads_with_its_first_candidate_and_takes_turns_with_the_others(int month, string missions)
    {
        var rule = MonthlyMissions.From(
            new Dictionary<string, string>
            {
                [MonthlyMissions.PoolKey] = "0,a|1,d|0,b|x,broken|1,e|0,c|1,f||1,g",
                [MonthlyMissions.PerTabKey] = "2",
            }
        );

        Assert.Equal(missions, rule.Of(month));
    }

    [Fact]
    public void A_month_keeps_the_missions_first_served_when_the_pool_is_edited()
    {
        var operatorFile = Path.Combine(_folder, RemoteSettingsFile.FileName);
        void UsePool(string pool) =>
            File.WriteAllText(
                operatorFile,
                $$"""
                mission_short_data: "{previous_missions}/{missions}/"
                missions_per_tab: 2
                mission_pool: "{{pool}}"
                """
            );
        var settings = new RemoteSettingsFile(_folder);
        var (november, december) = (new DateTime(2026, 11, 10), new DateTime(2026, 12, 2));
        UsePool("0,a|0,b|0,c");
        var served = settings.Read(november)["mission_short_data"];

        // The edit reaches the months to come; the month under way and its payout keep the places of their missions.
        UsePool("0,z|0,a|0,b|0,c");
        Assert.Equal(served, settings.Read(november)["mission_short_data"]);
        Assert.Equal(served.Split('/')[1], settings.Read(december)["mission_short_data"].Split('/')[0]);
        Assert.StartsWith("0,z|", settings.Read(december)["mission_short_data"].Split('/')[1]);
    }

    [Fact]
    public void The_shipped_months_differ_and_keep_the_tutorials_mission_and_the_promoted_outfit()
    {
        const int ShippedPerTab = 4;
        const int RewardCloth = 5;
        const int PromotedOutfit = 293;
        var start = new DateTime(2026, 11, 10, 10, 0, 0);
        var served = Enumerable
            .Range(0, 24)
            .Select(step => new RemoteSettingsFile(_folder).Read(start.AddMonths(step)))
            .ToList();
        // Each text holds the month before and the month: their missions, after the number and "_".
        var months = served
            .Select(settings => settings["mission_short_data"].Split('/')[..2].Select(Missions).ToArray())
            .ToList();

        Assert.DoesNotContain(served[0].Keys, key => key is MonthlyMissions.PoolKey or MonthlyMissions.PerTabKey);
        foreach (var (month, next) in months.Zip(months.Skip(1)))
        {
            // The next month's payout reads the month as it was served, and the next month brings others.
            Assert.Equal(month[1], next[0]);
            Assert.NotEqual(month[1], next[1]);
        }
        var leads = months[0][1].Split('|').GroupBy(mission => mission.Split(',')[0]).Select(tab => tab.First());
        foreach (var month in months.Select(texts => texts[1].Split('|')))
        {
            var tabs = month.GroupBy(mission => mission.Split(',')[0]).ToList();
            Assert.All(tabs, tab => Assert.Equal(ShippedPerTab, tab.Count()));
            Assert.Equal(leads, tabs.Select(tab => tab.First()));
            // The hub promotes the outfit that the second tab's first mission gives.
            Assert.EndsWith($",{RewardCloth},{PromotedOutfit}", tabs[1].First());
            // The lobby tutorial claims the first step of the first mission after a new player's first match, which is
            // of the team mode (mission mode 2).
            var (head, qualifiers, steps) = (month[0].Split('@')[0], month[0].Split('@')[1], month[0].Split('@')[2]);
            Assert.Equal(["0", "1"], head.Split(',').Where((_, field) => field != 1));
            Assert.DoesNotContain(
                qualifiers.Split(';', StringSplitOptions.RemoveEmptyEntries),
                qualifier => qualifier.Split(',') is ["1", var mode] && mode is not ("-1" or "2")
            );
            Assert.True(float.Parse(steps.Split(',')[0], CultureInfo.InvariantCulture) <= 1f);
        }
        // Every mission served reads as the game reads it, with a title that the titles hold and a qualifier for each
        // of the title's marks, so that none shows a bare mark or leaves out what it names.
        var titles = served[0]["mission_titles"].Split('|');
        Assert.All(
            months.SelectMany(texts => texts[1].Split('|')).Distinct(),
            mission =>
            {
                Assert.Matches(
                    @"^\d+,\d+,\d+@(-?\d+,-?\d+(;-?\d+,-?\d+)*)?@\d+(\.\d+)?,\d+,[^;,]+(;\d+(\.\d+)?,\d+,[^;,]+)*$",
                    mission
                );
                var title = titles[int.Parse(mission.Split(',')[1], CultureInfo.InvariantCulture)];
                var qualifiers = mission.Split('@')[1].Split(';', StringSplitOptions.RemoveEmptyEntries).Length;
                Assert.True(title.Count(mark => mark == '@') == qualifiers, $"\"{title}\" for {mission}");
                // A place mission's title names its minutes, which are the last step's target.
                var parts = mission.Split('@');
                if (
                    parts[0].Split(',')[2] == "9"
                    && parts[1].Split(';').FirstOrDefault(q => q.StartsWith("7,")) is { } minutes
                )
                    Assert.Equal(minutes[2..], parts[2].Split(';')[^1].Split(',')[0]);
            }
        );
    }

    private static string Missions(string month) => month[(month.IndexOf('_') + 1)..];
}
