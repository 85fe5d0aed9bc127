/*
 * Settles the time once after the start and works out the current time from it afterwards. Fetch
 * waits for a network, then asks the region's addresses one after another until an answer can be
 * read, and falls back on the device's clock when none can. Trust stores the time together with
 * the clock reading it belongs to in KnownTime, and GetCurrentDateTime adds what has passed since.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>The date and time by the server's clock, for whatever a player could gain by setting the device's.</summary>
public sealed class InternetTimeFetcher : Script
{
    private const float RetrySeconds = 1f;

    /// <summary>The server's answer is cut to whole seconds and takes a moment to arrive.</summary>
    private const float AnswerAgeSeconds = 1f;

    /// <summary>
    /// Also true once Fetch has fallen back on the device's clock: it tells that a time is settled,
    /// not where it came from.
    /// </summary>
    public static bool isinternetTimeFetched => Known.Time is not null;

    private static KnownTime Known => Runtime.Get<KnownTime>();

    /// <summary>UTC. Until <see cref="isinternetTimeFetched"/> it is only the device's.</summary>
    public static DateTime GetCurrentDateTime() =>
        Known.Time?.AddSeconds(Clock.RealTime - Known.AtRealTime) ?? Clock.DeviceUtcNow;

    protected override void OnStart() => StartRoutine(Fetch());

    /// <summary>In the region's order. An address given twice is tried twice, as a second try may reach it.</summary>
    internal static IEnumerable<string> SourcesToTry(string region) => SourcesFor(region).Where(url => url != "");

    /// <summary>
    /// A region code that is not listed gives no addresses, so Fetch goes straight on to the
    /// device's clock.
    /// </summary>
    private static string[] SourcesFor(string region) =>
        region switch
        {
            DataManager.AmericaRegion =>
            [
                UpdateChecker.UtUrl,
                UpdateChecker.EtUrl,
                UpdateChecker.AtUrl,
                UpdateChecker.StUrl,
            ],
            DataManager.EuropeRegion =>
            [
                UpdateChecker.EtUrl,
                UpdateChecker.UtUrl,
                UpdateChecker.AtUrl,
                UpdateChecker.StUrl,
            ],
            DataManager.AsiaRegion =>
            [
                UpdateChecker.AtUrl,
                UpdateChecker.EtUrl,
                UpdateChecker.UtUrl,
                UpdateChecker.StUrl,
            ],
            _ => [],
        };

    private static IEnumerator<Wait> Fetch()
    {
        while (!InternetConnectionChecker.IsDeviceConnectedToNetwork())
        {
            // The popup is called only while it is hidden, so the retry each second does not open
            // it again.
            if (UiReferences.ConnectionLossPopup is { SceneObject.ActiveSelf: false } popup)
                popup.TimeFetchErrorCalled();
            yield return Wait.Seconds(RetrySeconds);
        }

        foreach (var url in SourcesToTry(DataManager.Instance.Gamedata.gameSettings.regionCodeString))
        {
            // Declared inside the loop, so each address has its own flag and a failure of one does
            // not end the wait for the next.
            var hasFailed = false;
            Backend.Call(client => client.FetchTime(url), Take, failure => Fail(failure.Message));
            yield return Wait.Until(() => hasFailed || isinternetTimeFetched);
            if (isinternetTimeFetched)
                yield break;
            yield return Wait.Seconds(RetrySeconds);

            void Take(ServerTime answer)
            {
                if (answer.TryRead(out var time))
                    Trust(time);
                else
                    Fail("The answer holds no date.");
            }

            void Fail(string reason)
            {
                Log.Warning($"{url} 's  {reason}");
                hasFailed = true;
            }
        }

        Trust(Clock.DeviceUtcNow);
    }

    /// <summary>
    /// The reading is set back by the answer's age. A time of 12:00:00 trusted at reading 50 is
    /// stored with 49, so at reading 60 the current time is 12:00:11.
    /// </summary>
    internal static void Trust(DateTime time)
    {
        (Known.Time, Known.AtRealTime) = (time, Clock.RealTime - AnswerAgeSeconds);
        PlayGameServicesManager.Instance?.AuthenticateIfNotAuthenticated();
        UiReferences.ConnectionLossPopup?.DisableInUi();
    }

    private sealed class KnownTime : EngineSystem
    {
        public DateTime? Time { get; set; }
        public float AtRealTime { get; set; }
    }
}
