/*
 * Maps the routes by which a player signs in with his id and secret for a token, and by which a
 * signed-in player then links himself to a named account. The named routes take the player from
 * the request's context, so they belong on a route group that has already settled who is calling.
 * Each handler checks the form of its input first, then asks the stores, and turns their answer
 * into a status code. Creating a named account and signing in to one both end in Enter, which
 * records the link.
 */
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using static Flagstrife.Server.Web.WebPipeline;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Flagstrife.Server.Web;

internal static class AccountEndpoints
{
    /// <summary>Beyond this many addresses told of, the list starts again.</summary>
    private const int ToldAddresses = 4096;

    /// <param name="log">
    /// Takes one line a sign-in, with the player's id and never his secret or token, and one for the first new player
    /// refused to each address.
    /// </param>
    public static void MapSessions(
        this IEndpointRouteBuilder routes,
        PlayerStore players,
        AccessTokens tokens,
        ILogger log
    )
    {
        // Made once when the routes are mapped and shared by all sign-in requests, which may run
        // at the same time; hence the lock in IsNews.
        var told = new HashSet<string>();
        routes
            .MapPost(
                WebRoutes.Sessions,
                (HttpContext context, PlayerCredentials credentials) =>
                {
                    // Malformed input is turned away before the store is asked, so it cannot make
                    // a new player.
                    if (
                        !IsHex(credentials.PlayerId, PlayerCredentials.IdLength)
                        || !IsHex(credentials.Secret, PlayerCredentials.SecretLength)
                    )
                        return Refuse(Status400BadRequest, "The player id or the secret is malformed.");
                    var from = AddressKey.Of(context.Connection.RemoteIpAddress);
                    // Only the two refusals return from the switch; any other admission goes on to
                    // be logged and given a token.
                    switch (players.Admit(credentials, from))
                    {
                        case Admission.WrongSecret:
                            return Refuse(Status403Forbidden, "The secret is not that player's.");
                        case Admission.TooManyNew:
                            // Only the log line depends on this: a repeated refusal is left out of
                            // the log but still answered with 429.
                            if (IsNews(told, from))
                                log.LogWarning("Refused new players from {Address}: it has made a day's", from);
                            return Refuse(
                                Status429TooManyRequests,
                                "Too many new players from your address today. Try again tomorrow."
                            );
                    }
                    log.LogInformation("Player {Player} signed in", credentials.PlayerId);
                    return Results.Ok(new SessionGrant(tokens.Issue(credentials.PlayerId)));
                }
            )
            .RequireRateLimiting(SignInLimit);
    }

    /// <summary>Whether the address is told of for the first time. Any thread may ask.</summary>
    private static bool IsNews(HashSet<string> told, string address)
    {
        // The count, the clearing and the adding must happen as one step, as HashSet does not bear
        // concurrent changes.
        lock (told)
        {
            // Clearing before adding keeps the set at 4096 addresses or fewer. With 4096 held, the
            // next call empties it and counts as news even for an address told of before, so a
            // line may be logged again.
            if (told.Count >= ToldAddresses)
                told.Clear();
            return told.Add(address);
        }
    }

    /// <param name="log">Takes one line a sign-in to a named account, with its name and never its password.</param>
    public static void MapNamedAccounts(this IEndpointRouteBuilder signedIn, NamedAccountStore accounts, ILogger log)
    {
        // The two routes that take a name and password share the sign-in rate limit; reading and
        // ending the named session carry none here.
        signedIn.MapPost(WebRoutes.NamedAccounts, Create).RequireRateLimiting(SignInLimit);
        signedIn.MapPut(WebRoutes.NamedSession, SignIn).RequireRateLimiting(SignInLimit);
        signedIn.MapGet(WebRoutes.NamedSession, Current);
        // Signing out links the player to no account, and needs only his own id.
        signedIn.MapDelete(WebRoutes.NamedSession, (HttpContext context) => accounts.Link(context.PlayerId(), null));

        IResult Create(HttpContext context, NamedCredentials credentials)
        {
            if (FaultOf(credentials) is { } fault)
                return Refuse(Status400BadRequest, fault);
            // A null from the store means that the name is taken. Otherwise the player is linked
            // at once and need not sign in to the account he has just made.
            return accounts.Create(credentials) is { } account
                ? Enter(context, account)
                : Refuse(Status409Conflict, "That name is taken.");
        }

        IResult SignIn(HttpContext context, NamedCredentials credentials)
        {
            // The same form check as in Create, made before an attempt is counted, so a malformed
            // name or password does not use one up.
            if (FaultOf(credentials) is { } fault)
                return Refuse(Status400BadRequest, fault);
            var (key, from) = (
                NamedAccountStore.KeyOf(credentials.Name),
                AddressKey.Of(context.Connection.RemoteIpAddress)
            );
            // The attempt is counted before the password is verified, so once the limit is reached
            // even the right password is refused.
            if (!accounts.Attempts.TryAttempt(key, from))
                return Refuse(Status429TooManyRequests, "Too many attempts. Try again in a few minutes.");
            // One answer covers every failed verification, so it does not tell whether the name
            // exists.
            if (accounts.Verify(credentials) is not { } account)
                return Refuse(Status403Forbidden, "The name or the password is wrong.");
            // Reached only after a verified password, under the same name key and address that
            // TryAttempt counted.
            accounts.Attempts.Forgive(key, from);
            log.LogInformation("Player {Player} signed in as {Name}", context.PlayerId(), account.Name);
            return Enter(context, account);
        }

        IResult Current(HttpContext context) =>
            accounts.AccountOf(context.PlayerId()) is { } account
                ? Results.Ok(account)
                : Refuse(Status404NotFound, "Not signed in to a named account.");

        // The link is stored before the answer is sent, so that a following request for the
        // current account can find it.
        IResult Enter(HttpContext context, NamedAccount account)
        {
            accounts.Link(context.PlayerId(), account);
            return Results.Ok(account);
        }
    }

    /// <summary>
    /// The length must match exactly and only 0-9 and a-f pass; an upper-case "A" is refused.
    /// </summary>
    private static bool IsHex(string text, int length) => text.Length == length && text.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// Gives the first fault found, or null when there is none. The arms run in order: name length,
    /// markup, characters, then password length, so a name with markup gets its own message.
    /// Letters and digits of any script pass. " Ann" fails because trimming changes it, while the
    /// blank inside "Ann B" is allowed.
    /// </summary>
    private static string? FaultOf(NamedCredentials credentials) =>
        credentials switch
        {
            { Name.Length: < NamedCredentials.MinNameLength or > NamedCredentials.MaxNameLength } =>
                $"A name has {NamedCredentials.MinNameLength} to {NamedCredentials.MaxNameLength} characters.",
            { Name: var marked } when PlayerNames.HasMarkup(marked) =>
                "A name takes no markup: it would pose as another's.",
            { Name: var name }
                when name != name.Trim() || !name.All(c => char.IsLetterOrDigit(c) || " _-.".Contains(c)) =>
                "A name has only letters, digits, inner blanks and _ - .",
            { Password.Length: < NamedCredentials.MinPasswordLength or > NamedCredentials.MaxPasswordLength } =>
                $"A password has {NamedCredentials.MinPasswordLength} to {NamedCredentials.MaxPasswordLength} characters.",
            _ => null,
        };
}
