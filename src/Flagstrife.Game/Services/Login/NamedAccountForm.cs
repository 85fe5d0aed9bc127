/*
 * Trades a typed name and password with the backend for a NamedAccount. LogIn keeps the caller's
 * callback and shows the form; either button then goes through Ask, which ends in Accept or
 * Refuse. Accept hides the form and hands the account to the callback, which has to store its id
 * for IsLoggedIn to turn true. Refuse leaves the form open with a message.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Services.Login;

/// <summary>Signs in to one of the backend's named accounts, or creates one.</summary>
public sealed class NamedAccountForm : MenuPanel, ISocialLogin
{
    [Authored]
    public InputField nameField,
        passwordField;

    [Authored]
    public Text problemText;

    private Action<NamedAccount>? _onSignedIn;
    /// <summary>
    /// Set from Ask until the backend answers, so a second click meanwhile sends nothing.
    /// </summary>
    private bool _isAsking;

    public bool IsLoggedIn => DataManager.Instance.playerFaceBookUserId is not "";

    public void LogIn(Action<NamedAccount> onSignedIn)
    {
        _onSignedIn = onSignedIn;
        problemText.Value = "";
        EnableInUi();
    }

    public void LogOut() => Backend.Call(client => client.SignOutNamed());

    public void OnSignInClicked() => Ask((client, credentials) => client.SignInNamed(credentials));

    public void OnCreateClicked() => Ask((client, credentials) => client.CreateNamedAccount(credentials));

    /// <summary>
    /// The name stays for the next visit; a request under way already holds its own copy of the
    /// password.
    /// </summary>
    protected override void OnDisable() => passwordField.SetSilently("");

    private void Ask(Func<BackendClient, NamedCredentials, Task<NamedAccount>> request)
    {
        if (_isAsking)
            return;
        _isAsking = true;
        var credentials = new NamedCredentials(nameField.Value.Trim(), passwordField.Value);
        Backend.Call(client => request(client, credentials), Accept, Refuse);
    }

    private void Accept(NamedAccount account)
    {
        _isAsking = false;
        // The form may be gone when the answer comes; the callback is then not called.
        if (!this.Exists())
            return;
        DisableInUi();
        _onSignedIn?.Invoke(account);
    }

    /// <summary>
    /// A failure without an HTTP status, such as a lost connection, gets the default message.
    /// </summary>
    private void Refuse(Exception failure)
    {
        _isAsking = false;
        problemText.Value = Translations.Get(
            (failure as HttpRequestException)?.StatusCode switch
            {
                System.Net.HttpStatusCode.BadRequest => "login.rules",
                System.Net.HttpStatusCode.Conflict => "login.taken",
                System.Net.HttpStatusCode.Forbidden => "login.wrong",
                System.Net.HttpStatusCode.TooManyRequests => "login.too-many",
                _ => Constants.ShowInternetDefualt,
            }
        );
    }
}
