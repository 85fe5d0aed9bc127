/*
 * Maps three POST routes for rooms: one admits the caller and answers with what the room service
 * gives, and two announce a new room. Both announcements end in one local function, which decrypts
 * the text, parses it and offers the result to the room service under the caller's id. The route
 * group passed in must already have stored the player id, because each handler reads it from the
 * context.
 */
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Flagstrife.Server.Web;

/// <summary>Tickets for the room service, and the announcement of new rooms.</summary>
internal static class RoomEndpoints
{
    public static void MapRooms(
        this IEndpointRouteBuilder signedIn,
        RoomService rooms,
        NamedAccountStore accounts,
        string cipherKey
    )
    {
        // The id comes from the access token, not from the request body. A player without a named
        // account is admitted with an empty user id.
        signedIn.MapPost(
            WebRoutes.RoomTickets,
            (HttpContext context) =>
                rooms.Admit(
                    new PlayerIdentity(context.PlayerId(), accounts.AccountOf(context.PlayerId())?.UserId ?? "")
                )
        );
        signedIn.MapPost(
            WebRoutes.Rooms,
            (HttpContext context, RegionalRegistration body) => Register(context, body.BookId)
        );
        // Differs from the route above only in the body's shape: here the cipher text travels in
        // Data, there in BookId.
        signedIn.MapPost(
            WebRoutes.CloudRooms,
            (HttpContext context, CloudRegistration body) => Register(context, body.Data)
        );

        // Every client has the cipher key and the API key, so only the token and the room itself prove anything.
        IResult Register(HttpContext context, string cipherText) =>
            AesOperation.TryDecrypt(cipherKey, cipherText, out var text)
            && RoomRegistration.Parse(text) is { } registration
            && rooms.Register(context.PlayerId(), registration)
                ? Results.NoContent()
                : WebPipeline.Refuse(
                    StatusCodes.Status404NotFound,
                    "You have no such room that waits for a match server."
                );
    }
}
