using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Hud.Indicators;

namespace Flagstrife.Content.Hud;

/// <summary>What the HUD says of hits and kills: blood, the kill feed, medals, damage arrows and experience.</summary>
internal sealed class FeedbackPanel : UiKit
{
    private const int FeedRows = 5;
    private const int Splats = 8;
    private const int SplatShapes = 3;
    private const int Arrows = 5;
    private const float ArrowDistance = 135f;

    /// <summary>Under the minimap and the play area's countdown, where long names keep clear of the play area's
    /// notices at the top of the screen.</summary>
    private const float FeedTop = 276f;

    /// <summary>Room left between a row of the kill feed and the list of items nearby.</summary>
    private const float NearbyGap = 8f;

    private const float SmallestName = 11f;

    private const float RowHeight = 26f;
    private const float RowGap = 3f;

    /// <summary>The widest that a row of the feed grows.</summary>
    private const float FeedWidth = NearbyPanel.RightMargin - HudScreen.Edge - NearbyGap;

    private static readonly Color BloodColor = Theme.Rgb(0xA3121A);

    public static void Add(HudParts parts)
    {
        Blood(out parts.Hub.bloodSplatEffect).Mount(parts.Root.Transform);
        parts.Common.With(parts.Hub.deadInformationPanel = Feed().At(Align.TopRight, HudScreen.Edge, FeedTop));
        // An indicator of a team-mate held at the right edge keeps below the minimap and the countdown over the feed.
        HUDNavigationSystem.MapAtRight = (0f, FeedTop);
        // Plates over team-mates keep off the rows that show.
        HUDNavigationSystem.KillFeedAtRight = (HudScreen.Edge, FeedWidth, FeedTop, RowHeight + RowGap);
        // Left of the two columns of vehicle buttons.
        parts.Hub.deadInformationPanel.asideOfVehicleControls = ActionsPanel.Step + ActionsPanel.Size + NearbyGap;

        var medals = parts.Root.Attach<InGameEvents>();
        parts.Front.With(
            medals.canvas = Canvas("Medals")
                .Off()
                .With(
                    medals.eventIcon = Picture()
                        .Size(84)
                        .At(Align.Centre, 0, 165)
                        .As(out medals.banner)
                        .With(medals.inGamePlayEventText = Value("", 20).Bold().Shadowed().At(Align.Bottom, 0, -30))
                )
        );
    }

    /// <summary>Adds the parts that the local player carries.</summary>
    public static void AddTo(PlayerUiManager ui)
    {
        var arrows = Canvas("DamageArrows").Off().As(out DamageHUD damage);
        damage.canvas = arrows;
        damage.damageArrow = Icons.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 40" width="120" height="40"><path d="M2 34Q24 20 48 16L60 2 72 16Q96 20 118 34Q60 18 2 34Z"/></svg>""",
            "DamageArrow"
        );
        arrows.With(
            Enumerable.Range(0, Arrows).Select(_ => Arrow(damage.damageArrowOffset).Set(damage.inActiveDirections.Add))
        );

        var popup = Canvas("KillReward").Off().As(out KillRewardShower reward);
        reward.canvas = popup;
        popup.With(
            reward.bg = Shape(Theme.Sunken, Theme.Round).Soft(22).Size(170, 60).At(Align.Centre, 0, -110),
            reward.showXpText = Value("", 22)
                .Bold()
                .Shadowed()
                .Centred()
                .Colored(Theme.Accent)
                .Size(120, 30)
                .At(Align.Centre, 0, -110)
        );
        (ui.damageHud, ui.killRewardShower) = (damage, reward);
        ui.With(arrows, popup);
    }

    /// <summary>A holder whose arrow points up when the holder is turned by the offset.</summary>
    private static RectTransform Arrow(float offset)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(offset));
        return Box(
                Picture()
                    .Colored(Theme.Danger)
                    .Size(150, 50)
                    .At(Align.Centre, ArrowDistance * sin, ArrowDistance * cos)
                    .Turned(-offset)
            )
            .Size(0);
    }

    private static DeadInformationPanel Feed()
    {
        var feed = Column().Named("KillFeed").Gap(RowGap).Aligned(Align.TopRight).Attach<DeadInformationPanel>();
        return feed.With(Enumerable.Range(0, FeedRows).Select(_ => FeedRow().Set(feed.rows.Add)));
    }

    private static DeadInformation FeedRow()
    {
        // The column right of the list of items nearby: long names shrink, then end in dots, rather than reach it.
        var row = Plate()
            .AsRow()
            .Pad(10, 0)
            .Gap(8)
            .Height(RowHeight)
            .MaxWidth(FeedWidth)
            .Hidden()
            .Attach<DeadInformation>();
        return row.With(
            row.shooterPlayerNameText = Value("", 14).Bold().Plain().Set(Shrinks),
            // The size that the feed gives the icon is added to this box's.
            Box(Box(row.gunUsedByShooteImage = Picture().Fill()).Size(40, 12)).Size(58, 22),
            row.headShotImage = Picture().Size(18).Colored(Theme.Danger),
            row.victimPlayerNameText = Value("", 14).Plain().Colored(Theme.Rgb(0xFFB3AE)).Set(Shrinks)
        );

        static void Shrinks(Text name) => name.MinFontSize = SmallestName;
    }

    private static Canvas Blood(out BloodSplatEffectOnScreen effect)
    {
        const int PerSide = BloodSplatEffectOnScreen.HoldersPerSide;
        var canvas = Canvas("Blood", HudScreen.SortOrder - 1).Set(layer => layer.OverrideSorting = true).Off();
        var blood = effect = canvas.Attach<BloodSplatEffectOnScreen>();
        var rim = Texture.Paint(
            96,
            54,
            uv =>
                Color.White with
                {
                    A = Maths.Lerp(0f, 1f, 3f * Vector2.DistanceSquared(uv, new Vector2(0.5f)) - 0.15f),
                }
        );
        (blood.canvas, blood.bloodEffectDefaultParent) = (canvas, Box().Mount(canvas.Transform));
        canvas.With(
            blood.bloodSplatImage = Shape(BloodColor with { A = 0f })
                .Fill()
                .Hidden()
                .Set(image => image.Sprite = new Sprite(rim))
        );

        for (var i = 0; i < 3 * PerSide; i++)
        {
            var (along, depth) = ((i % PerSide + 0.5f) / PerSide, 0.04f + 0.04f * (i % 3));
            var (x, y) = (i / PerSide) switch
            {
                0 => (depth, along),
                1 => (1f - depth, along),
                _ => (0.2f + 0.6f * along, 1f - depth),
            };
            blood.bloodPositions.Add(Box().Region(x, y, x, y).Mount(canvas.Transform));
        }

        List<Sprite> shapes = [.. Enumerable.Range(1, SplatShapes).Select(Splat)];
        for (var i = 0; i < Splats; i++)
        {
            var image = Picture().Colored(BloodColor).Size(190).Hidden();
            blood.bloodImageEffects.Add(
                image.Attach<BloodImageEffect>(splat =>
                    (splat.screen, splat.bloodImage, splat.bloodSprites) = (blood, image, shapes)
                )
            );
            image.Mount(blood.bloodEffectDefaultParent);
        }
        return canvas;
    }

    /// <summary>Drops that shrink with their distance from the middle.</summary>
    private static Sprite Splat(int seed)
    {
        var chance = new SeededRandom(seed);
        var drops = Enumerable
            .Range(0, 46)
            .Select(i =>
            {
                var (sin, cos) = MathF.SinCos(chance.Range(0f, MathF.Tau));
                var radius = chance.Range(0.5f, 1f) * 13f * MathF.Exp(-i / 15f) + 0.4f;
                return $"""<circle cx="{50 + i * cos}" cy="{50 + i * sin}" r="{radius}"/>""";
            });
        return Icons.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100"><g opacity=".75">{string.Concat(drops)}</g></svg>""",
            "Splat"
        );
    }
}
