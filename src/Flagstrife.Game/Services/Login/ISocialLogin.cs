using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Services.Login;

/// <summary>A named identity that friends can find.</summary>
public interface ISocialLogin
{
    bool IsLoggedIn { get; }

    /// <summary>Asks the player who they are. The answer comes only if they sign in.</summary>
    void LogIn(Action<NamedAccount> onSignedIn);

    void LogOut();
}
