using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Chat;
using Flagstrife.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Flagstrife.Server.Web;

/// <summary>
/// The cloud save and the leaderboard. The token alone says whose they are. A count is listed under the name that the
/// chat would give its reporter: never a named account's that he does not hold.
/// </summary>
internal static class ProgressEndpoints
{
    private const int MaxNameLength = 64;

    public static void MapProgress(this IEndpointRouteBuilder signedIn, ProgressStore store, NamedAccountStore accounts)
    {
        signedIn.MapGet(WebRoutes.Save, (HttpContext context) => Results.Bytes(store.ReadSave(context.PlayerId())));
        signedIn.MapPut(WebRoutes.Save, WriteSave);
        signedIn.MapDelete(WebRoutes.Save, (HttpContext context) => store.DeleteSave(context.PlayerId()));
        signedIn.MapGet(WebRoutes.Leaderboard, Leaders);
        signedIn.MapGet(WebRoutes.Rank, (HttpContext context) => store.RankOf(context.PlayerId()));
        signedIn.MapPut(WebRoutes.Leaderboard, Report);

        // The web server's limit on a body is the limit on a save.
        async Task WriteSave(HttpContext context, Stream body)
        {
            using var content = new MemoryStream();
            await body.CopyToAsync(content);
            store.WriteSave(context.PlayerId(), content.ToArray());
        }

        // A name is judged again as it is listed, as a named account may have taken it since it was reported.
        List<LeaderboardEntry> Leaders() =>
            [
                .. store
                    .Leaders()
                    .Select(leader =>
                        leader.Entry with
                        {
                            Name = ChatHub.GuestName(leader.Entry.Name, leader.PlayerId, accounts, leader.NamedId),
                        }
                    ),
            ];

        IResult Report(HttpContext context, LeaderboardEntry entry)
        {
            if (entry.Victories < 0 || entry.Name.Length > MaxNameLength || entry.Name.Any(char.IsControl))
                return WebPipeline.Refuse(StatusCodes.Status400BadRequest, "The name or the count is out of range.");
            var player = context.PlayerId();
            var name = ChatHub.GuestName(entry.Name, player, accounts, accounts.AccountOf(player)?.UserId);
            store.Report(player, entry with { Name = name });
            return Results.NoContent();
        }
    }
}
