/*
 * Fills a SoundBook with explosions, thrown things and bullet impacts, layered from the noises of
 * Foley and Synth. The big blasts come from Explosion and differ only in length and pitch. The
 * impacts come from AddTakes, which calls a recipe once per take with a rising pitch factor and
 * numbers the names. Add runs as one chapter of a category, so its names share a book with those
 * of the other chapters.
 */
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>Explosions, and whatever bullets and thrown things hit.</summary>
internal static class BlastSounds
{
    private const float ImpactVolume = 0.4f;

    /// <summary>The firework's bang high up, and the stars crackling as they fall.</summary>
    public const string FireworkBurst = "FireworkBurst";

    public static void Add(SoundBook book)
    {
        // Size is told by length and depth: 2.4 s around 70 Hz here, 3 s around 60 Hz for the
        // missile and 3.8 s around 50 Hz for the bomb.
        book.Add(Constants.Explosion, 0.95f, Reach.Cannon, Explosion(2.4f, 70f));
        book.Add(Constants.MissileExplosion, 1f, Reach.Cannon, Explosion(3f, 60f));
        book.Add(Constants.BombExplosion, 1f, Reach.Cannon, Explosion(3.8f, 50f));
        // The tone and the noise band slide down the same path, from 2100 to 650 Hz, so they are
        // heard as one falling thing.
        book.Add(
            Constants.BombWhoop,
            0.4f,
            Reach.Cannon,
            (Sine(0.85f, (2100f, 650f)) * 0.5f + Noise(0.85f).BandPass((2100f, 650f), 6f) * 3f).Swell(0.85f)
        );
        // A Gunshot record serves as the bang. The faint 3300 Hz tone lasts 2.2 s, well beyond the
        // 0.3 s blast, and so is left ringing by itself.
        book.Add(
            "FlashExplosion",
            0.8f,
            Reach.Rifle,
            new Gunshot(14000f, 140f, 0.3f, 1.2f).Signal + Sine(2.2f, 3300f).Decay(2f, 0.15f) * 0.05f
        );
        book.Add(
            "SmokeExplosion",
            0.45f,
            Reach.Impact,
            Thud(0.2f, 150f) + Noise(4f).BandPass((4200f, 2200f), 0.9f).Decay(1f, 0.1f) * 0.6f
        );
        book.Add(
            "SoundwaveExplosion",
            0.8f,
            Reach.Rifle,
            (Saw(1.3f, (260f, 38f)).LowPass((2600f, 140f), 3f).Tremolo(17f, 0.7f).Decay(2.5f) + Thud(0.5f, 70f))
                .Drive(2f)
                .Reverb(1f)
        );
        book.Add(
            Constants.TamatoSplat,
            0.5f,
            Reach.Impact,
            Thud(0.12f, 150f) + Splash(0.25f).LowPass(2400f) + Crunch(0.2f, 300f, 1100f) * 0.6f
        );
        // The crackle waits 0.16 s so that the bang is heard first; with its own 1.8 s the dry
        // sound lasts about 1.96 s, and the reverb adds its tail.
        book.Add(
            FireworkBurst,
            0.6f,
            Reach.Rifle,
            Mix(
                    Noise(0.04f).HighPass(1800f).Decay(4f, 0.0002f) * 0.8f,
                    Noise(0.5f).LowPass((4200f, 300f)).Decay(6f, 0.0005f) * 1.2f,
                    Sine(0.35f, (180f, 60f)).Decay(6f, 0.001f) * 0.6f,
                    Crackle(1.8f, 80f).BandPass(3600f, 0.8f).Decay(1.3f, 0.12f).At(0.16f) * 3.5f
                )
                .Reverb(1.2f, 0.2f, 1.8f)
        );
        book.Add("GrenadeBounce", 0.4f, Reach.Body, Knock(0.08f, 330f) + Ring(0.16f, 1250f) * 0.5f);

        AddTakes(
            book,
            "ImpactStone",
            3,
            pitch => Click(2600f * pitch) + Knock(0.06f, 420f * pitch) * 0.6f + Crunch(0.28f, 160f, 3200f) * 0.35f
        );
        // Only the ringing parts follow the pitch. The click stays at 3400 Hz, so the takes differ
        // in tone but share the same hard attack.
        AddTakes(
            book,
            "ImpactMetal",
            3,
            pitch =>
                Click(3400f) + Ring(0.35f, 1150f * pitch) + Sine(0.25f, (3400f * pitch, 1700f)).Decay(3f, 0.02f) * 0.15f
        );
        AddTakes(book, "ImpactWood", 3, pitch => Knock(0.12f, 290f * pitch) + Crunch(0.13f, 260f, 2100f) * 0.45f);
        AddTakes(book, "ImpactDirt", 3, pitch => Thud(0.11f, 150f * pitch) + Crunch(0.25f, 420f, 1500f) * 0.4f);
        AddTakes(
            book,
            "ImpactGlass",
            3,
            pitch =>
                Mix(
                    Click(4800f),
                    Ring(0.25f, 2900f * pitch) * 0.7f,
                    Ring(0.15f, 4100f * pitch).At(0.09f) * 0.3f,
                    Crunch(0.35f, 110f, 6000f) * 0.5f
                )
        );
        // Splash takes no pitch, only a length, so the factor divides it: a higher take is a
        // shorter splash, from 0.32 / 0.9 = 0.36 s down to 0.32 / 1.1 = 0.29 s.
        AddTakes(book, "ImpactWater", 3, pitch => Splash(0.32f / pitch) + Bubble(260f * pitch) * 2f);
        AddTakes(
            book,
            "ImpactBody",
            3,
            pitch =>
                (Thud(0.13f, 135f * pitch) + Noise(0.07f).BandPass((1900f * pitch, 700f), 1.2f).Decay() * 2.4f).Drive(
                    1.8f
                )
        );
    }

    /// <summary>Adds "{name}1", "{name}2" and so on, each a little higher.</summary>
    private static void AddTakes(SoundBook book, string name, int takes, Func<float, Signal> atPitch)
    {
        // The factors are 0.9, 1.0 and 1.1 for three takes, centred on the pitch that the recipe
        // is written for. A fourth would add 1.2 and shift the whole set upwards.
        for (var take = 1; take <= takes; take++)
            book.Add(name + take, ImpactVolume, Reach.Impact, atPitch(0.8f + 0.1f * take));
    }

    /// <summary>
    /// The thump glides from 1.5 to 0.5 times hertz, so 70 runs from 105 down to 35 Hz. The layers
    /// last shares of the length: of 2.4 s the noise takes 0.96 s, the thump 0.72 s and the rumble
    /// all.
    /// </summary>
    private static Signal Explosion(float seconds, float hertz)
    {
        var blast = Mix(
                Noise(0.05f).Decay(3f, 0.0003f),
                Noise(seconds * 0.4f).LowPass((5200f, 180f)).Decay() * 1.7f,
                Sine(seconds * 0.3f, (hertz * 1.5f, hertz * 0.5f)).Decay(4f) * 0.9f,
                Rumble(seconds).LowPass((1100f, 110f)).Decay(3f, 0.02f) * 1.3f
            )
            .Drive(2f);
        // The debris joins after the drive, so the blast's distortion doesn't smear the single
        // crackles. For a 2.4 s explosion it runs from 0.25 to 1.93 s, within the rumble.
        var debris = Crackle(seconds * 0.7f, 70f).BandPass(2200f, 0.7f).Decay(2.5f, 0.2f).At(0.25f) * 0.7f;
        return (blast + debris).Reverb(0.8f, 0.12f, 2f);
    }
}
