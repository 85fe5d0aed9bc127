using Flagstrife.Protocol.Web;
using Flagstrife.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Flagstrife.Server.Web;

/// <summary>The cloud save and the leaderboard. The token alone says whose they are.</summary>
internal static class ProgressEndpoints
{
    private const int MaxNameLength = 64;

    public static void MapProgress(this IEndpointRouteBuilder signedIn, ProgressStore store)
    {
        signedIn.MapGet(WebRoutes.Save, (HttpContext context) => Results.Bytes(store.ReadSave(context.PlayerId())));
        signedIn.MapPut(WebRoutes.Save, WriteSave);
        signedIn.MapDelete(WebRoutes.Save, (HttpContext context) => store.DeleteSave(context.PlayerId()));
        signedIn.MapGet(WebRoutes.Leaderboard, store.Leaders);
        signedIn.MapGet(WebRoutes.Rank, (HttpContext context) => store.RankOf(context.PlayerId()));
        signedIn.MapPut(WebRoutes.Leaderboard, Report);

        // The web server's limit on a body is the limit on a save.
        async Task WriteSave(HttpContext context, Stream body)
        {
            using var content = new MemoryStream();
            await body.CopyToAsync(content);
            store.WriteSave(context.PlayerId(), content.ToArray());
        }

        IResult Report(HttpContext context, LeaderboardEntry entry)
        {
            if (entry.Victories < 0 || entry.Name.Length > MaxNameLength || entry.Name.Any(char.IsControl))
                return WebPipeline.Refuse(StatusCodes.Status400BadRequest, "The name or the count is out of range.");
            store.Report(context.PlayerId(), entry);
            return Results.NoContent();
        }
    }
}
