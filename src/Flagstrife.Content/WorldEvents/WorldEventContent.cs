using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Content.WorldEvents;

/// <summary>Registers the play area's timetables and map icons.</summary>
public static class WorldEventContent
{
    private const int RingPixels = 256;
    private const int PhaseIcons = 7;

    /// <summary>
    /// The rings are first asked for in the aircraft, where every millisecond shows: they are painted once, on a
    /// background thread from the start, and shared by every match.
    /// </summary>
    private static readonly Lazy<Task<Sprite[]>> Rings = new(() => Task.Run(PaintRings));

    public static void Install()
    {
        var painted = Rings.Value;
        Resources.Register(
            nameof(RestrictedAreaDataHolder),
            () =>
            {
                var rings = Take(painted);
                return new RestrictedAreaDataHolder
                {
                    timetables = ZoneCatalogue.Read(),
                    shrinkingSprites = [.. rings[..PhaseIcons]],
                    lastAreaSprite = rings[PhaseIcons],
                };
            }
        );
    }

    /// <summary>Rings asked for before the worker has finished them are painted by whoever asks, not waited for.</summary>
    private static Sprite[] Take(Task<Sprite[]> painted) =>
        painted.IsCompletedSuccessfully ? painted.ValueNow() : PaintRings();

    private static Sprite[] PaintRings() => [.. Enumerable.Range(0, PhaseIcons + 1).Select(Ring)];

    /// <summary>Later circles are drawn smaller, so their lines are thicker.</summary>
    private static Sprite Ring(int phase)
    {
        var pixelsThick = 1.2f * MathF.Pow(1.5f, phase);
        return new Sprite(
            Texture.Paint(
                RingPixels,
                RingPixels,
                uv =>
                {
                    var pixelsInside = (0.5f - Vector2.Distance(uv, new Vector2(0.5f))) * RingPixels;
                    return new Color(
                        1f,
                        1f,
                        1f,
                        Math.Clamp(MathF.Min(pixelsInside, pixelsThick + 1f - pixelsInside), 0f, 1f)
                    );
                }
            )
        );
    }
}
