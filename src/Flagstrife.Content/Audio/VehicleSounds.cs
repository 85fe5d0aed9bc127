using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Vehicles.Driving;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>What a vehicle sounds like when it runs into something.</summary>
internal static class VehicleSounds
{
    public static void Add(SoundBook book) =>
        book.Add(
            RccCar.ImpactSound,
            0.7f,
            Reach.Impact,
            // A dull body thump, and the crumple of sheet metal over it.
            Thud(0.35f, 70f) + Noise(0.5f).BandPass((1800f, 600f), 2f).Decay(0.5f, 0.08f) * 0.5f
        );
}
