using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Audio;

namespace Flagstrife.Content.Audio;

/// <summary>Collects recipes into a sound category. Every clip has the same peak, so the volumes given here are the mix.</summary>
internal sealed class SoundBook
{
    /// <summary>Hertz. What lies below is not heard and only uses up the peak.</summary>
    private const float LowestPitch = 28f;

    public AudioCategoryDataHolder Category { get; } = new();

    /// <param name="reach">Null is heard everywhere alike.</param>
    /// <param name="peak">How loud the clip itself is, for a sound whose volume its callers set.</param>
    public void Add(string id, float volume, Reach? reach, Signal signal, float peak = Signal.DefaultPeak) =>
        Add(signal.HighPass(LowestPitch).Fade(0f, 0.005f).Clip(id, peak), volume, reach, loop: false);

    /// <summary>Adds a signal whose end runs into its start.</summary>
    public void Loop(string id, float volume, Reach? reach, Signal signal) =>
        Add(signal.Clip(id), volume, reach, loop: true);

    public void Add(AudioClip clip, float volume, Reach? reach, bool loop)
    {
        var record = new AudioClipData
        {
            audioName = clip.Name,
            audioClipId = Category.audioCategoryDatas.Count,
            audioClip = clip,
            loop = loop,
            volume = volume,
            pitch = 1f,
            spatialBlend = reach is null ? 0f : 1f,
            audioRolloffMode = Rolloff.Logarithmic,
            minDistance = reach?.Near ?? 0f,
            maxDistance = reach?.Far ?? 0f,
            canPitchChange = reach?.Pitch is not null,
            pitchcustomRolloffCurve = reach?.Pitch,
        };
        Category.audioCategoryDatas.Add(new AudioCategoryData(clip.Name, new AudioClipDataHolder(record)));
    }
}
