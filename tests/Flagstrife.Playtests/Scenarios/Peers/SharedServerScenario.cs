using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Matches;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>A client of a server that the scenario owns, with a link between them that it can spoil.</summary>
public abstract class SharedServerScenario : MatchScenario
{
    private ServerHost? _server;

    protected LossyLink Link { get; private set; }

    protected internal override HostOptions Configure(HostOptions options)
    {
        FrameRate = 30;
        LimitsKeepWallTime = true;
        Link = new LossyLink(Seed);
        return options with { ServerAddress = FindServer(options), RouteRooms = Link.Route };
    }

    protected internal override void AfterFrame(float seconds)
    {
        Link.Step(seconds);
        BeforeServerStep();
        _server?.Rooms.Step(seconds);
    }

    /// <summary>Called in each frame between the link's step and the server's, also where there is no server.</summary>
    protected virtual void BeforeServerStep() { }

    protected internal override void Finish()
    {
        _server?.Dispose();
        Link?.Dispose();
    }

    /// <summary>Starts the server, and gives its address.</summary>
    protected virtual string FindServer(HostOptions options)
    {
        _server = new ServerHost(
            new ServerOptions
            {
                DataFolder = Path.Combine(options.DataFolder, "server"),
                Time = options.Time,
                IsHandStepped = true,
                MakeMaster = seat => MatchServer.For(seat, Seed),
            }
        );
        return _server.Address.ToString();
    }

    /// <summary>The server goes without a word to anyone.</summary>
    protected void KillServer()
    {
        Link.IsCut = true;
        _server!.Dispose();
        _server = null;
    }

    /// <summary>Passes the first run's screens, and leaves the menu set for a battle royale without team-mates.</summary>
    protected void SignUp(string name, string body)
    {
        Click("Play as guest");
        Click("EditName");
        TypeText(name);
        Press(Key.Enter);
        Click("OK");
        TakeTheDaysGift();
        Click(body);
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Click("Solo");
        Press(Key.Escape);
        PointOf("Mode");
    }

    /// <summary>Clicks through the medals and rewards, as far as the last page.</summary>
    protected void ReadResults()
    {
        for (var page = 0; page < 6 && Within(4f, () => CanClick("OK")); page++)
        {
            Click("OK");
            Seconds(0.5f);
        }
        PointOf("Continue");
    }

    protected void EnterWaitingArea(string map = MapCatalogue.Iceland)
    {
        UntilScene(map, 60f);
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 40f);
    }
}
