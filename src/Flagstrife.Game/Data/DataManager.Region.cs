using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Data;

// The multiplayer region, kept in the record's settings.
public sealed partial class DataManager
{
    public const string EuropeRegion = "eu";
    public const string AmericaRegion = "us";
    public const string AsiaRegion = "asia";

    private const int LastEuropeanUtcOffsetHours = 3;

    /// <summary>Regions whose players the operator sends elsewhere.</summary>
    private Dictionary<string, string> _regionRedirection = [];

    /// <summary>The region nearest to the device's time zone.</summary>
    public string GetAutomaticRegion() => RegionAt(Clock.DeviceUtcOffset);

    public void SelectAutomaticCloudRegion() => Gamedata.gameSettings.regionCodeString = GetAutomaticRegion();

    /// <param name="regionName">As the settings screen names it.</param>
    public void SetCloudRegion(string? regionName) =>
        Gamedata.gameSettings.regionCodeString = regionName switch
        {
            "EUROPE" => EuropeRegion,
            "USA" => AmericaRegion,
            _ => AsiaRegion,
        };

    /// <summary>The digit that stands for a region in room codes; with no region, for the player's own.</summary>
    public int GetRegionCodeFromString(string? region = null) =>
        (string.IsNullOrEmpty(region) ? Gamedata.gameSettings.regionCodeString : region) switch
        {
            EuropeRegion => 0,
            AmericaRegion => 1,
            _ => 2,
        };

    public string GetRegionCodeStringFromCode(int code) =>
        code switch
        {
            0 => EuropeRegion,
            1 => AmericaRegion,
            _ => AsiaRegion,
        };

    public string GetSelectedRegionUrl(string region) =>
        region switch
        {
            EuropeRegion => UpdateChecker.EUrl,
            AmericaRegion => UpdateChecker.UUrl,
            AsiaRegion => UpdateChecker.AUrl,
            _ => "",
        };

    /// <summary>Picks the region afresh at start-up.</summary>
    /// <param name="redirection">A JSON object of region to the region to use in its place.</param>
    public void CheckRegionRedirection(string? redirection)
    {
        if (SaveJson.TryRead(redirection, out Dictionary<string, string>? parsed))
            _regionRedirection = parsed;

        var region = GetAutomaticRegion();
        Gamedata.gameSettings.regionCodeString = _regionRedirection.GetValueOrDefault(region) ?? region;
        if (NetLauncher.Instance.Exists())
            NetLauncher.Instance.RegionCodeChanged();
    }

    internal static string RegionAt(TimeSpan utcOffset) =>
        utcOffset.Hours switch
        {
            < 0 => AmericaRegion,
            <= LastEuropeanUtcOffsetHours => EuropeRegion,
            _ => AsiaRegion,
        };
}
