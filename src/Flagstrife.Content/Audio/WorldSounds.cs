/*
 * Synthesises the drop aircraft's engine, the tornado and the turret into a SoundBook, and the
 * wind of the maps as a clip of its own. Add leads on to AddWorldEvents, while Ambience touches no
 * book and returns its clip to the caller. Each loop mixes layers of equal length and is made
 * seamless last, since the seam to be joined is that of the finished mix.
 */
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Sound;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>The drop aircraft and the air of the maps.</summary>
internal static class WorldSounds
{
    /// <summary>Every pitch and pulse fits a whole number of times into the loop, so that the seam is in step.</summary>
    public static void Add(SoundBook book)
    {
        const float Seconds = 4.25f;
        const float BladesPerSecond = 19f;
        var blades = Noise(Seconds).BandPass(380f, 0.7f).Tremolo(BladesPerSecond).Tremolo(BladesPerSecond, 0.7f) * 3f;
        // Saws at 76 and 77 Hz drift in and out of step once a second, which gives the drone its
        // slow beat.
        var drone = (Saw(Seconds, 76f) + Saw(Seconds, 77f) * 0.6f).LowPass(520f).Tremolo(BladesPerSecond, 0.45f) * 0.4f;
        var turbine = Sine(Seconds, 1900f) * 0.012f + Noise(Seconds).BandPass(2400f, 2f) * 0.2f;
        var air = Rumble(Seconds).BandPass(120f, 0.7f) * 0.5f;
        book.Loop(
            AircraftWiring.EngineSound,
            0.5f,
            Reach.Aircraft,
            Mix(blades, drone, turbine, air).Drive(1.3f).Seamless()
        );
        AddWorldEvents(book);
    }

    /// <summary>The tornado's roar and the turret's heavy, mechanical bark.</summary>
    private static void AddWorldEvents(SoundBook book)
    {
        const float Seconds = 6f;
        var roar = Rumble(Seconds).BandPass(70f, 0.6f) * 1.4f;
        var howl = (BodySounds.Wind(Seconds, 260f) + BodySounds.Wind(Seconds, 520f) * 0.5f).Tremolo(0.5f, 0.4f);
        var grit = Noise(Seconds).BandPass(1800f, 1.5f).Tremolo(3f, 0.6f) * 0.15f;
        book.Loop(
            Game.Match.WorldEvents.TornadoEffect.WindSound,
            0.9f,
            Reach.Tornado,
            Mix(roar, howl, grit).Drive(1.2f).Seamless()
        );
        var shot = new Gunshot(5200f, 95f, 0.22f, 1.1f).Signal;
        var clank = Sine(0.08f, (900f, 420f)).Decay(30f, 0.01f) * 0.2f;
        // The clank starts 0.05 s late, so that the shot's attack does not cover it.
        book.Add(MapEventWiring.TurretShotSound, 0.75f, Reach.Rifle, Mix(shot, clank.At(0.05f)));
    }

    /// <summary>
    /// Winds of different pitch keep the two channels from sounding alike; their lengths and seams
    /// must match for both to loop together.
    /// </summary>
    public static AudioClip Ambience() =>
        BodySounds.Wind(13f, 340f).Seamless(1f).StereoClip("Ambience", BodySounds.Wind(13f, 450f).Seamless(1f));
}
