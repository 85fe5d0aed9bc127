/*
 * Launches the game against an address where nothing listens, then starts a server there and
 * retries. Configure runs ahead of Play and leaves the address in a field for it.
 */
using System.Net;
using System.Net.Sockets;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Playtests.Harness;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Playtests.Scenarios.Shell;

/// <summary>A shared server that is down gives Retry and Exit, and the launch goes on once it is up.</summary>
public sealed class UnreachableScenario : Scenario
{
    private IPEndPoint _address;

    protected internal override HostOptions Configure(HostOptions options)
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started. Disposing of the listener on return leaves the port closed for the launch.
        using var vacant = new TcpListener(IPAddress.Loopback, 0);
        vacant.Start();
        _address = (IPEndPoint)vacant.LocalEndpoint;
        return options with { ServerAddress = $"{_address}" };
    }

    protected override void Play()
    {
        Step("The game asks what to do");
        Until(() => UiReferences.RemoteConfigErrorPopup is { IsLive: true }, limit: 30f);
        Expect(UiReferences.ConnectionLossPopup!.IsLive);
        Picture("retry-or-exit");

        Step("Retry succeeds once the server is up");
        // Listens at the very address the game was given, and lives until Play ends, so it
        // outlasts the retry.
        using var server = new ServerHost(
            new ServerOptions { DataFolder = Path.Combine(Application.DataFolder, "shared"), Listen = _address }
        );
        Click("Retry");
        Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, limit: 30f);
        Expect(!UiReferences.ConnectionLossPopup.IsLive && !UiReferences.RemoteConfigErrorPopup!.IsLive);
    }
}
