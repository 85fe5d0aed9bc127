using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>Connects to the room service in one region, and moves the connection between regions.</summary>
public sealed class NetLauncher : Script
{
    /// <summary>Stands for the maps and catalogues, on which the players of a room must agree. It runs in the background.</summary>
    [Authored]
    public Func<string> contentHash = () => "";

    private Task<string>? _gameVersion;
    private string _regionCodeWhileJoining = "";

    public static NetLauncher? Instance { get; private set; }

    /// <summary>Only players with the same version meet.</summary>
    public Task<string> GameVersion => _gameVersion ??= WorkOutVersion();

    /// <summary>The region connected to or being connected to. Empty before the first attempt.</summary>
    public static string CloudRegion => Online.Client.Region;

    public bool changingRegion { get; private set; }
    public bool changingRegionWhileJoining { get; private set; }

    private static string SavedRegion => DataManager.Instance.Gamedata.gameSettings.regionCodeString;

    /// <param name="regionCode">Empty for the saved region.</param>
    public void Connect(string regionCode = "")
    {
        if (Online.Client.IsDisconnected)
            Online.Client.Connect(regionCode == "" ? SavedRegion : regionCode, GameVersion);
        else if (regionCode != "" && regionCode != CloudRegion)
            ChangeRegionWhileJoining(regionCode);
    }

    /// <summary>Follows the saved region, once there has been a connection to move.</summary>
    public void RegionCodeChanged()
    {
        if (CloudRegion == "" || CloudRegion == SavedRegion)
            return;

        AnalyticsLogger.LogClick(AnalyticsLogger.InSettingEventName, "serverRegion", SavedRegion);
        changingRegion = TryDisconnect();
        if (!changingRegion)
            Connect();
    }

    public void ReconnectAfterRegionCodeChanged()
    {
        changingRegion = false;
        Connect();
    }

    /// <summary>Moves to the region of a room code, leaving the saved region as it is.</summary>
    public void ChangeRegionWhileJoining(string region)
    {
        _regionCodeWhileJoining = region;
        changingRegionWhileJoining = TryDisconnect();
        if (!changingRegionWhileJoining)
            Connect(region);
    }

    public void ReconnectAfterRegionCodeChangedWhileJoining()
    {
        changingRegionWhileJoining = false;
        Connect(_regionCodeWhileJoining);
    }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Task<string> WorkOutVersion()
    {
        var version = DataManager.Instance.netGameVersion;
        var work = Task.Run(() => $"{version}+{contentHash()}");
        MainThread.When(work, _ => { });
        return work;
    }

    /// <summary>True when a disconnect will be reported.</summary>
    private static bool TryDisconnect()
    {
        if (Online.Client.IsDisconnected)
            return false;
        NetworkManager.Instance!.DisconnectNet();
        return true;
    }
}
