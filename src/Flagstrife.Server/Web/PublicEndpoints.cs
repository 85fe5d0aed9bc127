/*
 * Maps the health, settings and time routes, which read no player from the request; settings and
 * time both work from the injected clock in UTC.
 */
using Flagstrife.Protocol.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Flagstrife.Server.Web;

/// <summary>What a client may ask before it has signed in.</summary>
internal static class PublicEndpoints
{
    public static void MapPublicEndpoints(
        this IEndpointRouteBuilder routes,
        RemoteSettingsFile settings,
        TimeProvider time
    )
    {
        routes.MapGet(WebRoutes.Health, () => "ok");
        // Read again at each request, so the month's values follow the clock.
        routes.MapGet(WebRoutes.Settings, () => settings.Read(time.GetUtcNow().UtcDateTime));
        routes.MapPost(WebRoutes.Time, () => ServerTime.Of(time.GetUtcNow().UtcDateTime));
    }
}
