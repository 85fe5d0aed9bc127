/*
 * Sets up the bombing zone of a battle royale and does nothing in other modes. The zone starts on
 * the map's spawn circle and gets what it needs to cast bombs at the scenery, to blow them up and
 * to show itself on the charts.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Bombing;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The battle royale's bombing zone. It hangs above everything on the map, since its bombs are cast down from there.</summary>
public static class BombingWiring
{
    /// <summary>The resource path of a bomb's explosion.</summary>
    public const string BombPath = "Explosions/Bombing";

    private const int IconPixels = 128;

    public static void Add(MatchParts parts)
    {
        if (!parts.IsBattleRoyale)
            return;
        var land = parts.Map.SpawnCircle;
        var zone = parts.AddManager<BombingZone>();
        zone.Transform.Position = land.Centre;
        zone.bombingZoneMapper = zone.Transform.Rim();
        // The limit is passed as a point, not a number: its distance from the circle's centre is
        // the radius.
        zone.radiusPoint = parts.Root.Transform.Child("BombingLimit", land.Centre + Vector3.Right * land.Radius);
        zone.maskForGroundDetection = GameLayers.SceneryMask;
        zone.bombExplosion = Resources.Load<Template>(BombPath);
        zone.miniMapIcon = ChartWiring.AddArea(zone.SceneObject, Color.White);
        (zone.worldIconSizePercentages, zone.minimapIconSizePercentages) = ChartWiring.UnitsPerMetre(parts.Map);
        zone.iconSprite = new Sprite(Texture.Paint(IconPixels, IconPixels, Disc));
    }

    /// <summary>
    /// Opacity is the distance to the rim in pixels, clamped to 0..1, which leaves a soft edge one
    /// pixel wide. At the centre 0.5 * 128 = 64 gives 1, and half a pixel inside the rim gives 0.5.
    /// </summary>
    private static Color Disc(Vector2 uv) =>
        new(1f, 0.1f, 0.1f, Math.Clamp((0.5f - Vector2.Distance(uv, new Vector2(0.5f))) * IconPixels, 0f, 1f));
}
