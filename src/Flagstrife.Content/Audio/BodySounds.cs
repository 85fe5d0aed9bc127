/*
 * Fills a SoundBook with the noises of a player's body: footsteps, landings, climbing, spraying,
 * the dance and the air of a fall. Add first builds the steps, crossing each entry of Surfaces
 * with the takes, then enters the single sounds and the loops. A loop must join end to start,
 * which Wrap does for the rhythmic ones and Seamless for the windy ones. Wind leaves its signal
 * open, so a caller that loops it has to close it.
 */
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>Steps, climbs and falls, and the air on the way down.</summary>
internal static class BodySounds
{
    private const int StepTakes = 3;

    /// <summary>Steps are quiet in the clips themselves: on the terrain the ground's weight stands as their volume.</summary>
    private const float StepVolume = 0.22f;

    /// <summary>One contact of a boot with each surface, at a pitch around 1.</summary>
    private static readonly Dictionary<string, Func<float, Signal>> Surfaces = new()
    {
        ["Wood"] = pitch => Knock(0.13f, 165f * pitch) + Knock(0.05f, 480f * pitch) * 0.3f,
        ["Metal"] = pitch => Knock(0.07f, 240f * pitch) * 0.6f + Ring(0.26f, 430f * pitch) * 0.7f + Click(2600f) * 0.2f,
        ["Stone"] = pitch => Knock(0.05f, 400f * pitch) * 0.7f + Crunch(0.09f, 700f, 2600f * pitch) * 0.3f,
        ["Glass"] = pitch => Knock(0.05f, 520f * pitch) * 0.5f + Ring(0.12f, 2300f * pitch) * 0.35f,
        ["Fabric"] = pitch => Rustle(0.13f, 700f * pitch) * 0.7f,
        ["Plastic"] = pitch => Knock(0.08f, 310f * pitch) + Click(1500f * pitch) * 0.3f,
        ["Water"] = pitch => Splash(0.36f / pitch),
        ["Grass"] = pitch => Rustle(0.17f, 2700f * pitch) * 0.55f,
        ["Snow"] = pitch => Crunch(0.2f, 1100f, 1150f * pitch).LowPass(3200f),
        ["Sand"] = pitch => Noise(0.19f).BandPass(1500f * pitch, 0.7f).LowPass(4200f).Swell(0.25f) * 0.7f,
        ["Gravel"] = pitch => Crunch(0.19f, 380f, 2400f * pitch),
    };

    public static void Add(SoundBook book)
    {
        // The key goes into the sound's name, as in "FootstepWood1", so renaming a surface here
        // renames its sounds as well.
        foreach (var (surface, contact) in Surfaces)
        {
            for (var take = 1; take <= StepTakes; take++)
            {
                // Three takes come out at 0.93, 1.00 and 1.07, around the pitch of 1 that the
                // surfaces are written for. More takes would only go higher, since the spacing is
                // fixed.
                var pitch = 0.86f + 0.07f * take;
                // A step is two contacts. The heel carries the body's thud; the toe is the same
                // surface 15% higher, at less than half the strength.
                var (heel, toe) = (Thud(0.09f, 105f * pitch) * 0.55f + contact(pitch), contact(pitch * 1.15f) * 0.45f);
                // The toe follows the heel by 0.055, 0.065 or 0.075 s, so the takes differ in
                // rhythm as well as in pitch.
                book.Add(
                    $"Footstep{surface}{take}",
                    1f,
                    Reach.Steps,
                    heel + toe.At(0.045f + 0.01f * take),
                    Signal.DefaultPeak * StepVolume
                );
            }
        }

        // The second, weaker thud comes 0.05 s after the first, like one foot landing behind the
        // other.
        book.Add(
            Constants.JumpLanding,
            0.5f,
            Reach.Body,
            Mix(
                Thud(0.22f, 90f),
                Thud(0.15f, 115f).At(0.05f) * 0.6f,
                Rustle(0.3f) * 0.45f,
                Click(2400f).At(0.09f) * 0.15f
            )
        );
        book.Add(
            Constants.ShortClimbSound,
            0.35f,
            Reach.Body,
            Mix(Thud(0.1f, 170f) * 0.7f, Rustle(0.55f, 1300f) * 0.8f, Crunch(0.2f, 500f, 2000f).At(0.3f) * 0.4f)
        );
        // The rungs start 0.34 s apart and the loop is twice that, 0.68 s, which keeps the climb
        // even across the seam. Move one number and the other must follow. A rung is over after
        // 0.28 s, so the two don't overlap.
        book.Loop(Constants.LadderLoopSound, 0.28f, Reach.Body, (Rung(520f) + Rung(610f).At(0.34f)).Wrap(0.68f));
        // Four short rings make the rattle of the can, and Then puts the spray after them instead
        // of on top. The fades keep the noise from starting and stopping with a click.
        book.Add(
            Constants.GraffitiSpraySound,
            0.3f,
            Reach.Body,
            Ring(0.06f, 2700f)
                .Repeat(4, 0.085f)
                .Then(Noise(0.9f).BandPass(6000f, 1.1f).Tremolo(3f, 0.25f).Fade(0.02f, 0.12f), 0.08f)
        );
        book.Loop(Constants.DanceAnimationSound, 0.35f, Reach.Body, Dance());

        // Both are the diver's own, and so heard everywhere alike.
        book.Loop(
            Constants.WindSound,
            0.45f,
            null,
            (Wind(6.5f, 620f) + Rumble(6.5f).BandPass(150f, 0.8f).Tremolo(11f, 0.5f) * 0.7f).Seamless(0.5f)
        );
        // The two tremolos multiply: a flutter of 9 beats a second sits inside a slow swing that
        // takes 2 s, so the cloth seems to fill and slacken.
        book.Loop(
            Constants.ParachuteSound,
            0.3f,
            null,
            (
                Wind(6.5f, 380f) * 0.6f
                + Noise(6.5f).BandPass(750f, 0.8f).LowPass(2800f).Tremolo(9f, 0.85f).Tremolo(0.5f, 0.6f) * 1.2f
            ).Seamless(0.5f)
        );
    }

    /// <summary>Gusting air around a pitch in hertz.</summary>
    public static Signal Wind(float seconds, float hertz) =>
        Mix(
            Noise(seconds).BandPass(((Glide)hertz).Wobble(0.33f, 0.3f), 1.1f).LowPass(hertz * 5f) * 1.6f,
            Noise(seconds).BandPass(((Glide)(hertz * 2.1f)).Wobble(0.17f, 0.2f), 7f).Tremolo(0.17f, 0.7f) * 1.1f,
            Rumble(seconds).BandPass(110f, 0.7f) * 0.45f
        );

    /// <summary>
    /// Only the ring follows hertz. The thud and the rustle are the climber's own and stay the same
    /// from rung to rung.
    /// </summary>
    private static Signal Rung(float hertz) =>
        Mix(Thud(0.08f, 150f) * 0.6f, Ring(0.25f, hertz) * 0.6f, Rustle(0.2f).At(0.08f) * 0.2f);

    private static Signal Dance()
    {
        // A sixteenth at 120 beats a minute: four steps make a beat of 0.5 s.
        const float Step = 0.125f;
        // Each line must fill two bars of 16 steps, counting a rest or a plain note as one and
        // ":2" as two. Together they give 32 × 0.125 = 4 s, the length to which Wrap cuts the
        // loop, so that notes ringing past it don't delay the repeat.
        return Mix(
                Beats(Step, "X...X...X...X... | X...X...X...X.x.", Thud(0.22f, 75f)),
                Beats(Step, "....X.......X... | ....X.......X..x", Instruments.Snare) * 0.5f,
                Beats(Step, "..X...X...X...Xx | ..X...X...X...Xx", Instruments.Shaker) * 0.5f,
                Notes(
                    Step,
                    "D2:2 . D3 . D2 F2:2 G2:2 . G2 A2:2 C3:2 | D2:2 . D3 . D2 C3:2 A2:2 . G2 F2:2 E2:2",
                    Instruments.Bass
                ) * 0.5f,
                Notes(Step, ".:2 F4+A4+C5 .:3 F4+A4+D5 .:9 | .:2 F4+A4+C5 .:2 G4+B4+D5 .:10", Instruments.Spiccato)
                    * 0.4f
            )
            .Wrap(32f * Step);
    }
}
