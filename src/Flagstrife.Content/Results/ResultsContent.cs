using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud.Feedback;

namespace Flagstrife.Content.Results;

/// <summary>The pictures of medals, rewards and the screens that end a match.</summary>
public static class ResultsContent
{
    private const int MedalPixels = 192;

    /// <summary>The glyph and colour of each medal, in the order of <see cref="InGameEvents.Names"/>. Streaks show their length.</summary>
    private static readonly (string? Glyph, string Color)[] Medals =
    [
        ("heart", "#E5484D"),
        ("crosshair", "#E5484D"),
        (null, "#C98A52"),
        (null, "#C98A52"),
        (null, "#B9C6D6"),
        (null, "#B9C6D6"),
        (null, "#FFB62E"),
        (null, "#FFB62E"),
        (null, "#FF7A2E"),
        (null, "#FF7A2E"),
        ("bolt", "#B678FF"),
        ("crown", "#B678FF"),
        ("grenade", "#5FD37C"),
        ("sound", "#4DA6FF"),
        ("eye", "#4DA6FF"),
        ("skull", "#FF7A2E"),
        ("shield", "#5FD37C"),
        ("knife", "#B9C6D6"),
    ];

    public static void Install()
    {
        foreach (var (id, name) in InGameEvents.Names.Index())
            Resources.Register(
                Constants.KillEvent + name,
                () => Repaintable(() => Medal(Medals[id].Glyph, Medals[id].Color, id))
            );

        Resources.Register(Constants.C1, () => Repaintable(() => Token("coin", Theme.Accent)));
        Resources.Register(Constants.C4, () => Repaintable(() => Token("gem", Theme.Info)));
        Resources.Register(Constants.RentCard, () => Repaintable(() => Token("ticket", Theme.Good)));
        Resources.Register(Constants.ItemsIcon + "HitPoints", () => Repaintable(() => Token("heart", Theme.Danger)));
        Resources.Register(Constants.ItemsIcon + "XpLogo", () => Repaintable(() => Token("star", Theme.Info)));
        Resources.Register(Constants.ScoreboardBg, () => Repaintable(() => Glow(Theme.Rgb(0x41608C))));
        Resources.Register(Constants.CustomHudBg, () => Repaintable(() => Glow(Theme.Rgb(0x2F4A48))));
        Resources.Register(Constants.RewardPopupBg, () => Repaintable(() => Glow(Theme.Rgb(0x4A3B22))));
    }

    /// <summary>A hexagonal badge with a glyph, or else with a star for each kill of a streak.</summary>
    private static Sprite Medal(string? glyph, string color, int stars)
    {
        var badge = Icons.FromSvg(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
              <path d="M50 2 92 26V74L50 98 8 74V26Z" fill="{color}"/>
              <path d="M50 9 86 29.500V70.500L50 91 14 70.500V29.500Z" fill="#171F2C"/>
              <path d="M50 13 82.500 31.500V68.500L50 87 17.500 68.500V31.500Z" fill="{color}" opacity=".3"/>
            </svg>
            """,
            "Medal",
            MedalPixels,
            keepColors: true
        );
        if (glyph is not null)
            Stamp(badge.Texture, glyph, new Vector2(0.5f), 0.46f);
        for (var i = 0; glyph is null && i < stars; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / stars + (stars == 2 ? MathF.PI / 2f : 0f));
            var ring = 0.12f + 0.014f * stars;
            Stamp(badge.Texture, "star", new Vector2(0.5f) + ring * new Vector2(sin, cos), 0.34f - 0.02f * stars);
        }
        return badge;
    }

    /// <summary>Lays a white glyph on a picture. Its centre and size are fractions of the picture.</summary>
    private static void Stamp(Texture picture, string glyph, Vector2 centre, float size)
    {
        var shape = Icons.Get(glyph).Texture;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var uv = (new Vector2(x + 0.5f, y + 0.5f) / picture.Width - centre) / size + new Vector2(0.5f);
            if (uv is { X: > 0f and < 1f, Y: > 0f and < 1f })
                picture[x, y] = Color.Lerp(picture[x, y], Color.White, shape.Sample(uv).A / 255f);
        }
    }

    internal static Sprite Token(string glyph, Color color)
    {
        var shape = Icons.Get(glyph).Texture;
        return new(
            Texture.Paint(
                shape.Width,
                shape.Height,
                uv => Color.Lerp(color, Color.White, 0.35f * uv.Y) with { A = shape.Sample(uv).A / 255f }
            )
        );
    }

    /// <summary>A sprite whose pixels can be let go while nothing shows it, and are painted the same way again.</summary>
    internal static Sprite Repaintable(Func<Sprite> paint)
    {
        var sprite = paint();
        sprite.Texture.Source = () => paint().Texture;
        return sprite;
    }

    /// <summary>A pool of light that fades out before its edges, to lay over a panel of any colour.</summary>
    internal static Sprite Halo(Color light) =>
        new(
            Texture.Paint(
                320,
                90,
                uv =>
                    light with
                    {
                        A = MathF.Pow(
                            MathF.Max(0f, 1f - 2f * Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) * 1.2f),
                            2f
                        ),
                    }
            )
        );

    /// <summary>A pool of light in the dark.</summary>
    internal static Sprite Glow(Color light) =>
        new(
            Texture.Paint(
                320,
                180,
                uv =>
                    Color.Lerp(
                        Theme.Background,
                        light,
                        MathF.Exp(-6f * Vector2.DistanceSquared(uv, new Vector2(0.5f, 0.45f)))
                    )
            )
        );
}
