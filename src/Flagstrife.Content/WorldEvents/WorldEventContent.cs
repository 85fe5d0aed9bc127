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

    public static void Install() =>
        Resources.Register(
            nameof(RestrictedAreaDataHolder),
            () =>
                new RestrictedAreaDataHolder
                {
                    timetables = ZoneCatalogue.Read(),
                    shrinkingSprites = [.. Enumerable.Range(0, PhaseIcons).Select(Ring)],
                    lastAreaSprite = Ring(PhaseIcons),
                }
        );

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
