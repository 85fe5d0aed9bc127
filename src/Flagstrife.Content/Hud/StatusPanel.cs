/*
 * Builds the status displays and stores each piece in the hub's fields, through which they are
 * updated later. Add spreads them over three parents: the options button goes to Front, the
 * counters, team rows and scores to Common, and the waiting notice to Countdown. The small helpers
 * make one plate or icon group each. Life and TeamRow also append to lists on the hub, so the
 * order in which they are called is the order of those lists, and a second Add on the same hub
 * would append again.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>The top of the HUD: options, counters, lives, the team and the score.</summary>
internal sealed class StatusPanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    /// <summary>
    /// Also the side of the options button, from which the counters' left and the team rows' top
    /// are reckoned.
    /// </summary>
    private const float ChipHeight = 32f;
    /// <summary>
    /// Four rows of 24 with gaps of 3 take 4 * 24 + 3 * 3 = 105 in height.
    /// </summary>
    private const int TeamSlots = 4;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        parts.Front.With(
            hud.optionButton = HudButton("menu", hud.OnOptionButtonClicked, ChipHeight)
                .OnKey(GameAction.Back)
                .Yielding()
                .At(Align.TopLeft, Edge, Edge)
        );
        // The counters start 8 right of the options button and the team rows 10 below it. The
        // number of hearts is read once, here, so CommonDataHolder.Instance must have its
        // gameCommonData by now, and a later change of classicModeLifeCount adds no heart.
        // Spreading the ranges into arrays runs Life and TeamRow exactly once for each element.
        parts.Common.With(
            Row(
                    Row(
                            Counter("hud.alive", Theme.Ink, out hud.aliveCountText).As(out hud.aliveCountParent),
                            Counter("hud.kills", Theme.Accent, out hud.finishedCountText)
                        )
                        .Gap(6)
                        .As(out hud.finishedAliveCountParent),
                    Chip([
                            .. Enumerable
                                .Range(0, CommonDataHolder.Instance.gameCommonData.classicModeLifeCount)
                                .Select(_ => Life(hud)),
                        ])
                        .Gap(3)
                        .As(out hud.lifeCountParent),
                    Chip(Icon("clock", 16), Value("0:00").Bold()).As(out hud.roundTimeParent),
                    Chip(Icon("run", 15).Colored(Theme.Muted), hud.stepCountDistanceText = Value("0 m", 14))
                        .As(out hud.distanceParent)
                )
                .Gap(6)
                .At(Align.TopLeft, Edge + ChipHeight + 8, Edge),
            Column([.. Enumerable.Range(0, TeamSlots).Select(_ => TeamRow(hud))])
                .Gap(3)
                .Width(186)
                .At(Align.TopLeft, Edge, Edge + ChipHeight + 10)
                .Set(rows => hud.teamLifeSyncParent = rows),
            Row(
                    Score(Theme.Info, out hud.myTeamFinishedCountText),
                    Plate(hud.teamRoundTimeText = Value("5:00", 20).Bold().Centred().Fill()).Size(84, 38),
                    Score(Theme.Danger, out hud.enemyTeamFinishedCountText)
                )
                .Gap(3)
                .At(Align.Top, 0, 52)
                .As(out hud.teamModeFinishedCountParent),
            Box().Named("ZoneTimer").As(out hud.restrictedAreaTimerParent)
        );
        // The number is the seconds waited, not the players come: it says so, and what ends the wait.
        parts.Countdown.With(
            Column(
                    Chip(
                            hud.matchMakingTitle = Label("hud.waiting", 15).Bold().Caps(),
                            hud.matchMakingTimer = Value("", 18).Bold().Colored(Theme.Accent),
                            hud.matchMakingUnit = Value("s", 15).Bold()
                        )
                        .Gap(2)
                        .Fit(height: false),
                    hud.matchMakingEnd = Value("", 13).Shadowed()
                )
                .Gap(4)
                .Aligned(Align.Centre)
                .At(Align.Top, 0, 100)
        );
    }

    /// <summary>
    /// The gap of 6 is only a start: callers set another after it, as 3 between the hearts and 0 in
    /// a counter.
    /// </summary>
    private static Image Chip(params Component[] children) =>
        Plate(children).AsRow().Pad(11, 0).Gap(6).Height(ChipHeight);

    /// <summary>
    /// No gap is set, since the starting text brings its own two spaces between name and number.
    /// </summary>
    private static Image Counter(Words name, Color color, out Text count) =>
        Chip(
                Label(name, 12).Bold().Caps().Colored(Theme.Ink with { A = 0.75f }),
                count = Value("  0", 19).Bold().Colored(color)
            )
            .Gap(0);

    /// <summary>
    /// As high as the round time's plate between the two scores, so the three form one strip of 58
    /// + 3 + 84 + 3 + 58 = 206.
    /// </summary>
    private static Image Score(Color team, out Text kills) =>
        Shape(team with { A = 0.85f }, Theme.Radius).Size(58, 38).With(kills = Value("0", 23).Bold().Centred().Fill());

    /// <summary>
    /// The two hearts share one box and are added to their lists together, so the same index in
    /// lifeGreenIcons and lifeRedIcons means the same life.
    /// </summary>
    private static RectTransform Life(InGamePlayUi hud) =>
        Box(
                Icon("heart", 17).Colored(Theme.Good).Set(hud.lifeGreenIcons.Add),
                Icon("heart", 17).Colored(Theme.Danger with { A = 0.5f }).Set(hud.lifeRedIcons.Add)
            )
            .Size(18);

    private static Image TeamRow(InGamePlayUi hud)
    {
        // The row starts hidden, with placeholder texts.
        var plate = Plate().Height(24).As(out TeamLifeSyncPrefab row).Hidden();
        row.deathEffectColor = Theme.Muted;
        hud.teamPlayerList.Add(row);
        // The track and healthFill share BarWidth, so a full bar covers its track exactly; the
        // fill is held at the left and so shortens from the right. In a row 186 wide the name gets
        // 186 - 27 - 80 = 79, between the rank's plate and the bar.
        return plate.With(
            row.rankNumberBg = Shape(Theme.Accent, 4)
                .Size(18)
                .At(Align.Left, 3)
                .With(row.rankNumberText = Value("1", 12).Bold().Centred().Fill()),
            row.playerName = Value("", 13).Plain().Inset(27, 0, 80, 0),
            Shape(Theme.Glass, 2)
                .Size(TeamLifeSyncPrefab.BarWidth, 6)
                .At(Align.Right, 7)
                .With(Shape(Theme.Ink, 2).Size(TeamLifeSyncPrefab.BarWidth, 6).At(Align.Left).As(out row.healthFill)),
            row.deathIconImage = Icon("skull", 15).Colored(Theme.Danger).At(Align.Right, 34).Hidden(),
            MuteButton(plate, row)
        );
    }

    /// <summary>Beside the row, outside it: silences the team-mate's voice here.</summary>
    private static Image MuteButton(Image plate, TeamLifeSyncPrefab row)
    {
        // The script sits on the row's plate and not on the button, which starts hidden: a script
        // on a hidden object gets no frames.
        var mute = plate.SceneObject.Add<TeamMateMute>();
        mute.row = row;
        // The negative offset puts the button past the row's right edge: 28 out, less its own 24,
        // leaves a gap of 4.
        var button = Plate().Size(24).At(Align.Right, -28).Named("MuteMate").Hidden();
        button.Clickable(mute.Toggle);
        mute.button = button.SceneObject;
        return button.With(
            mute.heardIcon = Icon("sound", 15).At(Align.Centre),
            mute.mutedIcon = Icon("mute", 15).Colored(Theme.Danger).At(Align.Centre).Hidden()
        );
    }
}
