/*
 * Sets up how requests are read, limited, refused and tied to a player. Strict binding makes a bad
 * body throw, the refusal middleware turns that exception into a JSON reason, and the signed-in
 * group's filter swaps a bearer token for a player id. The filter leaves that id in the request's
 * items, where the endpoints read it back, so the id exists only behind that filter.
 */
using System.Threading.RateLimiting;
using Flagstrife.Engine;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.DependencyInjection;

namespace Flagstrife.Server.Web;

/// <summary>What all endpoints share: strict reading, refusals with a reason, and the access token.</summary>
public static class WebPipeline
{
    /// <summary>The rate limit of endpoints that check a secret or make an account.</summary>
    public const string SignInLimit = "sign-in";

    /// <summary>
    /// Counted for each remote address in fixed windows of one minute, so request 121 within a
    /// window gets a 429.
    /// </summary>
    private const int SignInsPerMinute = 120;
    private const string BearerPrefix = "Bearer ";

    /// <summary>
    /// A private object as key cannot collide with an item that other code stores in the same
    /// request.
    /// </summary>
    private static readonly object PlayerKey = new();

    public static IResult Refuse(int status, string reason) => Results.Json(new WebRefusal(reason), statusCode: status);

    /// <summary>The caller of an endpoint in the signed-in group.</summary>
    public static string PlayerId(this HttpContext context) => (string)context.Items[PlayerKey]!;

    /// <summary>
    /// Without ThrowOnBadRequest a binding failure could end as a bare 400; thrown, it reaches
    /// UseRefusals with its message. The two JSON switches make a null for a non-nullable member,
    /// or a missing constructor parameter, such a failure too.
    /// </summary>
    public static IServiceCollection AddStrictRequests(this IServiceCollection services) =>
        services
            .Configure<RouteHandlerOptions>(handlers => handlers.ThrowOnBadRequest = true)
            .ConfigureHttpJsonOptions(json =>
                json.SerializerOptions.RespectNullableAnnotations =
                    json.SerializerOptions.RespectRequiredConstructorParameters =
                        true
            )
            .AddRateLimiter(limiter =>
            {
                limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
                limiter.AddPolicy(
                    SignInLimit,
                    context =>
                        RateLimitPartition.GetFixedWindowLimiter(
                            $"{context.Connection.RemoteIpAddress}",
                            _ => new() { PermitLimit = SignInsPerMinute, Window = TimeSpan.FromMinutes(1) }
                        )
                );
            });

    /// <summary>Gives every failure a reason, and logs those that are the server's own.</summary>
    public static void UseRefusals(this WebApplication web) =>
        web.Use(
            async (context, next) =>
            {
                // Stays null unless a bad request was caught; the reason phrase of the status then
                // stands in, such as "Not Found" for a 404.
                string? reason = null;
                try
                {
                    // A content type that names no charset passes; only a named charset other than
                    // UTF-8 is refused, before any endpoint reads the body.
                    if (
                        context.Request.GetTypedHeaders().ContentType is { Charset.HasValue: true } type
                        && !type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase)
                    )
                        throw new BadHttpRequestException(
                            "Text must be UTF-8.",
                            StatusCodes.Status415UnsupportedMediaType
                        );
                    await next(context);
                }
                catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
                {
                    (context.Response.StatusCode, reason) = (bad.StatusCode, bad.Message);
                }
                catch (Exception failure) when (failure is not (IOException or OperationCanceledException))
                {
                    // BadHttpRequestException is itself an IOException, so one that comes after
                    // the response has started passes through here unlogged, as do broken
                    // connections and cancellations.
                    Log.Exception(failure);
                    throw;
                }

                // A response that has started keeps its own body, so the reason given by an
                // endpoint's own refusal is not overwritten.
                if (
                    context.Response is
                    { HasStarted: false, StatusCode: >= StatusCodes.Status400BadRequest and var status }
                )
                    await Refuse(status, reason ?? ReasonPhrases.GetReasonPhrase(status)).ExecuteAsync(context);
            }
        );

    /// <summary>A group whose endpoints are reached only with a valid access token.</summary>
    public static RouteGroupBuilder MapSignedInGroup(this WebApplication web, AccessTokens tokens) =>
        web.MapGroup("")
            .AddEndpointFilter(
                async (call, next) =>
                {
                    // A missing header reads as an empty string, which fails the prefix test and
                    // so gets the same 401 as an unknown token.
                    var header = call.HttpContext.Request.Headers.Authorization.ToString();
                    if (
                        !header.StartsWith(BearerPrefix)
                        || tokens.PlayerOf(header[BearerPrefix.Length..]) is not { } player
                    )
                        return Refuse(
                            StatusCodes.Status401Unauthorized,
                            "The access token is missing, unknown or expired."
                        );
                    // Must be set before next runs, since PlayerId casts whatever it finds here
                    // without a check.
                    call.HttpContext.Items[PlayerKey] = player;
                    return await next(call);
                }
            );
}
