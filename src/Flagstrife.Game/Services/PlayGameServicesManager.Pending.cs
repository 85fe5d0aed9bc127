/*
 * Holds sign-in and cloud-save state for callers to read, beside calls that return without sending
 * anything; both flags start false and Instance starts null.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Cloud;

namespace Flagstrife.Game.Services;

[Pending]
public partial class PlayGameServicesManager : Script
{
    public static PlayGameServicesManager? Instance { get; private set; }

    public SavedGamesManager? savedGamesManager;
    public bool isUserAuthorized;
    public bool dataLoadedFromNetwork;

    public void SynchronizeDataToServer() { }

    public void OnAddScoreToLeaderBorad(int score) { }

    public void AuthenticateIfNotAuthenticated() { }
}
