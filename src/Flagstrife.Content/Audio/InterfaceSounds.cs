/*
 * Fills SoundBooks with the menu's clicks and rewards and the match's fanfares. AddMenu and
 * AddMatch are chapters of two separate categories, so each adds the shared click for itself. The
 * sounds pass null as their reach, since they belong to the screen and not to a place in the
 * world.
 */
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>Clicks, rewards and fanfares. Their notes are in the key of the theme, over which they play.</summary>
internal static class InterfaceSounds
{
    public static void AddMenu(SoundBook book)
    {
        AddClick(book);
        book.Add(
            Constants.PlayButton,
            0.55f,
            null,
            Mix(
                    Clack(2200f) * 0.5f,
                    Instruments.WarDrum * 0.8f,
                    Notes(0.11f, "A3+D4 D4+A4+D5:4", Instruments.Horn) * 0.4f
                )
                .Reverb(0.9f)
        );
        // Both lines count the same steps: the horns rest for five, one for each single chime, and
        // enter together with the high C6+F6.
        book.Add(
            Constants.LevelUp,
            0.5f,
            null,
            (
                Notes(0.09f, "F4 A4 C5 F5 A5 C6+F6:6", Instruments.Chime)
                + Notes(0.09f, ".:5 F3+C4+A4:9", Instruments.Horn) * 0.35f
            ).Reverb(1.2f)
        );
        book.Add(Constants.ItemGetInUi, 0.4f, null, Notes(0.07f, "A5 D6 A6:2", Instruments.Chime).Reverb(0.5f));
    }

    public static void AddMatch(SoundBook book)
    {
        AddClick(book);
        // The drum string counts steps, not notes: its X stands on the third step, where the held
        // chord begins.
        book.Add(Constants.LetsGoAlert, 0.55f, null, Fanfare(0.12f, "D4+A3 D4+A3 D4+A4+D5:6", "x.X"));
        book.Add(
            Constants.RoundCompleteSound,
            0.55f,
            null,
            Fanfare(0.2f, "Bb3+D4+F4:2 C4+E4+G4:2 D3+D4+A4:7", "X.x.X")
        );
        // The last chord comes after 3 + 3 + 3 = 9 steps, and 9 × 0.14 = 1.26 s is the cymbal's
        // time. That number doesn't follow the step, so a new tempo needs a new one. The chimes
        // rest ten steps and rise just behind the chord.
        book.Add(
            Constants.VictoryTrophySound,
            0.65f,
            null,
            Mix(
                Fanfare(0.14f, "A3+D4 A3+D4 A3+D4 Bb3+F4+Bb4:3 C4+G4+C5:3 D3+A3+F#4+D5:11", "xxxX..X..X"),
                Instruments.Cymbal.At(1.26f) * 0.35f,
                Notes(0.14f, ".:10 D6 F#6 A6 D7:3", Instruments.Chime) * 0.15f
            )
        );
    }

    private static void AddClick(SoundBook book) =>
        book.Add(
            Constants.OkAndSaveString,
            0.3f,
            null,
            Click(3000f) * 0.35f + Sine(0.08f, Hertz("D5")).Decay() + Sine(0.07f, Hertz("A5")).Decay().At(0.02f) * 0.5f
        );

    private static Signal Fanfare(float step, string horns, string drums) =>
        (Notes(step, horns, Instruments.Horn) * 0.4f + Beats(step, drums, Instruments.WarDrum) * 0.7f).Reverb(1.4f);
}
