using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Weapons.Explosions;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>A shot in four layers: the crack, the blast of gas, the punch in the chest and the land's answer.</summary>
/// <param name="Crack">Hertz at which the blast starts out; small, fast rounds are bright.</param>
/// <param name="Punch">Hertz of the low thump.</param>
/// <param name="Blast">Seconds of the blast.</param>
/// <param name="Tail">Seconds for which the land rumbles.</param>
internal sealed record Gunshot(float Crack, float Punch, float Blast, float Tail)
{
    public Signal Signal
    {
        get
        {
            var report = Mix(
                    Noise(0.02f).HighPass(Crack / 3f).Decay(4f, 0.0002f) * 0.9f,
                    Noise(Blast).LowPass((Crack, 350f)).Decay(6f, 0.0005f) * 1.5f,
                    Noise(Blast * 0.7f).BandPass(Punch * 5f, 1.2f).Decay() * 2.6f,
                    Sine(Blast * 0.8f, (Punch * 1.5f, Punch * 0.4f)).Decay(6f, 0.001f) * 0.75f
                )
                .Drive(2.2f);
            var action = Click(Crack * 0.4f).At(0.045f) * 0.2f;
            var land = Noise(Tail).LowPass((Crack * 0.35f, 160f)).Decay(4.5f, 0.04f) * 0.55f;
            return Mix(report.Reverb(Tail * 0.6f, 0.09f, 1.7f), action, land.At(0.03f));
        }
    }
}
