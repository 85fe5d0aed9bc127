/*
 * Composes the menu's music from strings of notes and renders it as a stereo loop. Parts lists
 * what sounds in each section, with its gain and pan. Play spells a row of chords out as notes for
 * one instrument, and Drums repeats a two-bar pattern until it fills a section. Clip arranges the
 * whole list twice, once for each ear, and joins the two sides. Since a part can only start with
 * its section, a later entry has to be written as rests.
 */
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>The menu's music: four sections of eight bars in D minor, at 120 beats a minute, that run into each other.</summary>
internal static class LobbyTheme
{
    private const float Sixteenth = 0.125f;
    private const float Eighth = 2f * Sixteenth;
    /// <summary>
    /// A bar is 16 × 0.125 = 2 s and a section 16 s, so the four sections loop after 64 s.
    /// </summary>
    private const float Bar = 16f * Sixteenth;
    private const float Section = 8f * Bar;

    /// <summary>
    /// Two bars of 16 sixteenths. The spaces and the stroke between the bars are for the reader and
    /// don't count as steps.
    /// </summary>
    private const string March = "X.....x.X...x... | X.....x.X..xx.x.";
    private const string Heartbeat = "X.....x......... | ................";

    /// <summary>
    /// Lengths count eighths and must come to 8 in each bar, as in "D4:3 A4 A4:4" with 3 + 1 + 4. A
    /// bar that is short pulls the rest of the tune ahead of the chords.
    /// </summary>
    private const string Call = """
        D4:3 A4 A4:4 | Bb4:3 A4 F4:4 | A4:3 G4 F4:2 A4:2 | G4:6 .:2 |
        D4:3 A4 A4:2 D5:2 | D5:3 C5 Bb4:4 | Bb4:2 A4:2 G4:2 Bb4:2 | A4:7 .
        """;

    private const string Answer = """
        D5:3 C5 D5:2 F5:2 | E5:3 D5 C5:2 G4:2 | A4:2 D5:2 F5:3 E5 | C5:6 A4:2 |
        Bb4:3 C5 D5:2 G5:2 | F5:3 E5 D5:2 F5:2 | E5:4 D5:2 E5:2 | C#5:4 E5:3 .
        """;

    private static readonly Chord Dm = new("D2", "D3", "A3", "D4", "F4");
    private static readonly Chord Bb = new("Bb1", "Bb2", "Bb3", "D4", "F4");
    private static readonly Chord F = new("F2", "F3", "A3", "C4", "F4");
    private static readonly Chord C = new("C2", "C3", "G3", "C4", "E4");
    private static readonly Chord Gm = new("G1", "G3", "Bb3", "D4", "G4");
    private static readonly Chord A = new("A1", "A2", "A3", "C#4", "E4");

    /// <summary>
    /// One chord a bar, so a row needs eight to fill its section. Both rows end on A, which in D
    /// minor pulls back to Dm, the chord that opens Verse.
    /// </summary>
    private static readonly Chord[] Verse = [Dm, Bb, F, C, Dm, Bb, Gm, A];
    private static readonly Chord[] Chorus = [Bb, C, Dm, F, Gm, Bb, A, A];

    public static AudioClip Clip()
    {
        var parts = Parts();
        // The two sides get rooms of slightly different size, so their echoes differ and the music
        // sounds wide even where a part has no pan.
        return Side(-1f, roomSize: 1.25f).StereoClip(Constants.EpicAction, Side(1f, roomSize: 1.41f), peak: 0.9f);

        // Pan tilts the gain: 0.2 gives 0.8 of it on the left, where side is -1, and 1.2 on the
        // right. Wrap has to come after the reverb, so that the tail running past 64 s is carried
        // into the loop's start and not cut off.
        Signal Side(float side, float roomSize) =>
            Arrange(parts.Select(part => (part.Section * Section, part.Signal * (part.Gain * (1f + side * part.Pan)))))
                .HighPass(30f)
                .Reverb(2.2f, 0.2f, roomSize)
                .Wrap(4f * Section)
                .Drive(0.8f);
    }

    private static Part[] Parts()
    {
        // Played backwards, the cymbal swells to its loudest at its end. Starting it one cymbal's
        // length before the section closes, at 16 - 2.4 = 13.6 s, lands that peak on the next
        // section's first beat.
        var rise = Instruments.Cymbal.Reverse().At(Section - Instruments.Cymbal.Seconds);
        return
        [
            // The pulse sets in.
            new(0, Pad(Verse), 0.11f, 0.2f),
            new(0, Ostinato(Verse), 0.3f, -0.35f),
            new(0, Drums(March, Instruments.WarDrum), 0.4f),
            new(0, rise, 0.1f, 0.3f),
            // The horns call.
            new(1, Pad(Verse), 0.11f, 0.2f),
            new(1, Ostinato(Verse), 0.3f, -0.35f),
            new(1, BassLine(Verse), 0.24f),
            new(1, Notes(Eighth, Call, Instruments.Horn), 0.33f, 0.15f),
            new(1, Drums(March, Instruments.WarDrum), 0.45f),
            new(1, Drums("x.X.x.X.x.X.x.Xx | x.X.x.X.x.X.xxXx", Instruments.Shaker), 0.2f, 0.5f),
            new(1, Drums("................ | ..........x.XxXx", Instruments.Tom), 0.3f, -0.3f),
            new(1, rise, 0.14f, -0.3f),
            // Everyone answers.
            new(2, Instruments.Cymbal.Repeat(2, Section / 2f), 0.2f, 0.3f),
            new(2, Pad(Chorus), 0.15f, 0.2f),
            new(2, Ostinato(Chorus), 0.32f, -0.35f),
            new(2, BassLine(Chorus), 0.27f),
            new(2, Notes(Eighth, Answer, Instruments.Horn), 0.3f, 0.2f),
            new(2, Notes(Eighth, Answer, (seconds, hertz) => Instruments.Horn(seconds, hertz / 2f)), 0.2f, -0.2f),
            new(2, Drums("X..x..X.X..x..x. | X..x..X.X.x.X.x.", Instruments.WarDrum), 0.45f),
            new(2, Drums("....X.......X..x | ....X..x....XxXx", Instruments.Snare), 0.36f, -0.1f),
            new(2, Drums("xxXxxxXxxxXxxxXx | xxXxxxXxxxXxxxXx", Instruments.Shaker), 0.2f, 0.5f),
            // The call again, from far away.
            new(3, Instruments.Cymbal, 0.18f, -0.3f),
            new(3, Pad(Verse), 0.13f, -0.2f),
            new(
                3,
                Notes(Eighth, Call, (seconds, hertz) => Instruments.Chime(seconds, hertz * 2f)).Echo(3f * Sixteenth),
                0.24f,
                0.3f
            ),
            new(3, Drums(Heartbeat, Instruments.WarDrum), 0.4f),
        ];
    }

    private static Signal Pad(Chord[] chords) =>
        Play(chords, Bar, Instruments.Strings, chord => $"{chord.Root}+{chord.Low}+{chord.Middle}+{chord.High}");

    /// <summary>
    /// Eight sixteenths fill half a bar, hence twice per bar. Dm reads "D3+D4 D3 D3 A3+F4 D3 D3 D4
    /// A3": the notes above the root fall after 0, 3 and 6 steps, the same 3 + 3 + 2 that BassLine
    /// plays.
    /// </summary>
    private static Signal Ostinato(Chord[] chords) =>
        Play(
            chords,
            Sixteenth,
            Instruments.Spiccato,
            chord =>
                $"{chord.Root}+{chord.Middle} {chord.Root} {chord.Root} {chord.Low}+{chord.High} {chord.Root} {chord.Root} {chord.Middle} {chord.Low}",
            timesPerBar: 2
        );

    private static Signal BassLine(Chord[] chords) =>
        Play(
            chords,
            Sixteenth,
            Instruments.Bass,
            chord => $"{chord.Bass}:3 {chord.Bass}:3 {chord.Bass}:2",
            timesPerBar: 2
        );

    /// <summary>
    /// Each chord's figure is repeated before the next chord begins. The figure's steps, times
    /// step, times timesPerBar must make one bar of 2 s, or the line drifts from the others: the
    /// bass has 8 × 0.125 × 2, the pad a single step of a whole bar.
    /// </summary>
    private static Signal Play(
        Chord[] chords,
        float step,
        SynthInstrument instrument,
        Func<Chord, string> figure,
        int timesPerBar = 1
    ) =>
        Notes(
            step,
            string.Join(' ', chords.SelectMany(chord => Enumerable.Repeat(figure(chord), timesPerBar))),
            instrument
        );

    /// <summary>
    /// Four rounds of two bars make the eight of a section, so a pattern must be exactly 32 steps
    /// long to stay on the beat.
    /// </summary>
    private static Signal Drums(string twoBars, Signal drum) => Beats(Sixteenth, twoBars, drum).Repeat(4, 2f * Bar);

    private sealed record Chord(string Bass, string Root, string Low, string Middle, string High);

    /// <param name="Pan">From -1 (left) to 1 (right).</param>
    private sealed record Part(int Section, Signal Signal, float Gain, float Pan = 0f);
}
