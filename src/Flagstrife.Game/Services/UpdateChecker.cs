using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Services;

/// <summary>Fetches the remote settings, and runs the check that stands between the launch and the main menu.</summary>
public sealed partial class UpdateChecker : Script
{
    private const float RetrySeconds = 3f;
    private const int RetriesBeforeAsking = 3;
    private const float PollSeconds = 1f;
    private const string DateFormat = "d/M/yyyy h:mm:ss tt";

    private static UpdateChecker? _instance;

    private Dictionary<string, string>? _values;
    private int _retries;
    private float _sinceFetch;

    public event Action? remoteValuesFetched;

    public static UpdateChecker? Instance => _instance.OrNull();

    public bool remoteValueInitiliazed => _values is not null;

    /// <summary>True when the server does not allow this build's version.</summary>
    public static bool IsLatestVersionAvailable() => !Items(AllowedVersions).Contains(Application.Version);

    /// <summary>The items of a list setting: split at commas, untrimmed, without the empty ones.</summary>
    public static string[] Items(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static bool TryReadDate(string text, out DateTime date) =>
        DateTime.TryParseExact(
            text,
            DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces,
            out date
        );

    public void FetchData() => Backend.Call(client => client.FetchSettings(), values => _values = values);

    /// <summary>Takes settings as if the server had sent them.</summary>
    internal void UseValues(Dictionary<string, string> values) => _values = values;

    public void RetryFetchData() => (_retries, _sinceFetch) = (0, 0f);

    public void CheckForUpdatedVersion()
    {
        StopRoutine(nameof(CheckingLatestVersion));
        StartRoutine(CheckingLatestVersion());
    }

    public void OnRemoteValuesFetched()
    {
        DataManager.Instance.RemoteValuesFetched();
        remoteValuesFetched?.Invoke();
    }

    protected override void OnCreate() => _instance = Instance ?? this;

    protected override void OnStart() => FetchData();

    /// <summary>Starts the missions when they are due, and shows the menu's button by the outcome.</summary>
    internal static void StartMissionsIfDue()
    {
        if (!TryReadDate(MissionStartTime, out var start))
        {
            Log.Warning("The remote \"mission_start_time\" is not a day-first date.");
            return;
        }

        DataManager.missionStarted = InternetTimeFetcher.GetCurrentDateTime() >= start;
        if (DataManager.missionStarted)
            MissionsManager.Instance?.StartMissions(true);
        // The menu was made before this check, and set its button by what it knew then.
        if (UiReferences.Mainmenu is { } menu)
        {
            menu.MissionsButtonManager();
            menu.MissionNotification();
        }
    }

    private IEnumerator<Wait> CheckingLatestVersion()
    {
        while (!remoteValueInitiliazed)
        {
            RetryWhenDue();
            yield return Wait.Frame;
        }

        do yield return Wait.Seconds(PollSeconds);
        while (!DataManager.onlineDataFetchedAfterAuthentication || !InternetTimeFetcher.isinternetTimeFetched);
        yield return Wait.Seconds(PollSeconds);

        // No step may keep the player on the loading screen by failing.
        Log.Guard(OnRemoteValuesFetched);
        Log.Guard(StartMissionsIfDue);
        UiReferences.RemoteConfigErrorPopup?.DisableInUI();
        Log.Guard(StartGameUI.Instance.EnableMainUI);
        Log.Guard(() => DataManager.Instance.CheckRegionRedirection(RegionRedirection));
        StartScreenUIManager.Instance.FadeLoadingScreenAway();
    }

    private void RetryWhenDue()
    {
        _sinceFetch += UpdateManager.deltaTime;
        if (_sinceFetch <= RetrySeconds || _retries >= RetriesBeforeAsking)
            return;
        _sinceFetch = 0f;
        FetchData();
        if (++_retries == RetriesBeforeAsking)
            UiReferences.RemoteConfigErrorPopup?.OpenPopup();
    }
}
