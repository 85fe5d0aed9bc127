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
}
