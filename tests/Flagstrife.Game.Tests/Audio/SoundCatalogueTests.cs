/*
 * Checks the installed sounds as data: that clips are loud enough and end softly, that names used
 * in data files exist, and that every quick message has a spoken line in both languages. The
 * constructor loads the lobby, gameplay and weapon holders and flattens their records into one
 * list, which the first two tests read. Voice lines are loaded apart, because they depend on the
 * chosen language. The last test plays a gun in the sound bench scene.
 */
using System.Text.RegularExpressions;
using Flagstrife.Content;
using Flagstrife.Content.Audio;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Audio.Bench;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Protocol.Wire;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Audio;

public sealed partial class SoundCatalogueTests : EngineTest
{
    private readonly List<AudioClipData> _sounds;

    public SoundCatalogueTests()
    {
        GameContent.Install();
        var loads = new[] { AudioLabels.Lobby, AudioLabels.Gameplay, AudioLabels.Weapons }
            .SelectMany(AssetCatalogue.Locations)
            .Select(AssetCatalogue.LoadAsync<AudioCategoryDataHolder>)
            .ToList();
        // The loads finish only as time is stepped. Reading their results before this would find
        // null.
        StepSeconds(1f);
        _sounds =
        [
            .. loads
                .SelectMany(load => load.Result!.audioCategoryDatas)
                .Select(entry => entry.audioClipDataHolder.audioClipData),
        ];
    }

    [Fact]
    public void Every_clip_is_audible_and_ends_without_a_click() =>
        Assert.All(
            _sounds,
            sound =>
            {
                var clip = sound.audioClip!;
                var samples = clip.Samples;
                // Steps are quiet in their clips, as on the terrain the ground's weight stands as their volume.
                Assert.InRange(
                    samples.Max(MathF.Abs),
                    clip.Name.StartsWith("Footstep", StringComparison.Ordinal) ? 0.15f : 0.5f,
                    1f
                );
                // An average far from zero would mean that the wave sits off centre, which is
                // heard as a click at start and stop.
                Assert.InRange(samples.Average(), -0.01f, 0.01f);
                // Samples of the channels alternate, so the last sample belongs to the last
                // channel and is compared with that channel's first one: index 1 in stereo, 0 in
                // mono. A loop runs on into its own start, whereas a clip that ends runs into
                // silence, hence 0.
                var next = sound.loop ? samples[clip.Channels - 1] : 0f;
                Assert.InRange(samples[^1] - next, -0.15f, 0.15f);
            }
        );

    [Fact]
    public void Every_sound_that_the_data_files_name_exists()
    {
        var named = Catalogue
            .Files()
            .Where(file => !file.StartsWith("text/"))
            .SelectMany(file => SoundName().Matches(File.ReadAllText(Path.Combine(Catalogue.Folder, file))))
            .Select(match => match.Value)
            .ToHashSet();
        // Without this check the test would pass on nothing if the files moved or the pattern
        // stopped matching.
        Assert.NotEmpty(named);
        Assert.Empty(named.Except(_sounds.Select(sound => sound.audioName)));
    }

    [Theory]
    [InlineData(Translations.DefaultLanguage)]
    [InlineData("es")]
    public void Every_quick_message_and_mark_speaks_its_own_line(string language)
    {
        // The language has to be set before the locations are asked for, as it decides which voice
        // holder is found. Exactly one must match, or Single throws.
        Translations.Language = language;
        var load = AssetCatalogue.LoadAsync<AudioCategoryDataHolder>(
            AssetCatalogue.Locations(AudioLabels.VoiceMessages).Single()
        );
        StepSeconds(1f);
        var spoken = load.Result!.audioCategoryDatas.ToDictionary(
            entry => entry.audioName,
            entry => entry.audioClipDataHolder.audioClipData.audioClip!
        );
        var names = new MarkLocationInformationGetter();
        var clips = Enumerable
            .Range(0, 55)
            .Select(names.GetAllTextMessageAudioName)
            .Concat(Enumerable.Range(-1, 9).Select(id => names.GetUniversalMarkLocationInformation(id).Split(':')[3]))
            .ToHashSet();

        Assert.Equal(55, clips.Count);
        Assert.All(
            clips,
            name =>
            {
                // Contains returns the clip found under the name. Together with the last check,
                // which allows no clip that nothing uses, it makes both sets of names equal.
                var clip = Assert.Contains(name, spoken);
                Assert.InRange(clip.Samples.Length / (float)AudioClip.SampleRate, 0.2f, 3f);
                Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 1f);
                // The line is the language's own: as long as its file says.
                Assert.Equal(SpokenSeconds(language, name), clip.Length, 0.002f);
            }
        );
        Assert.Empty(spoken.Keys.Except(clips));
    }

    /// <summary>The length of a line's file: one byte a sample at 16 kHz after the header of its three chunks.</summary>
    private static float SpokenSeconds(string language, string name)
    {
        const int Header = 58;
        var folder = Path.Combine(AppContext.BaseDirectory, "data", "sounds", "voice");
        // The default language lies in the voice folder itself, any other in a subfolder with its
        // code.
        if (language != Translations.DefaultLanguage)
            folder = Path.Combine(folder, language);
        // A file of 16,058 bytes is thus 16,000 samples, or 1 s. The caller's tolerance of 0.002 s
        // equals 32 samples.
        return (new FileInfo(Path.Combine(folder, $"{name}.wav")).Length - Header) / 16_000f;
    }

    [Fact]
    public void The_bench_fires_a_gun_at_its_sliders_volume()
    {
        Scene.Load(SoundBenchScene.SceneName);
        StepSeconds(2.5f);
        var demo = Scene.Find<AudioDemo>()!;
        // The slider must be set before the shot, since the source is expected to carry its value.
        demo.audio.defualtVolume.Value = 0.25f;
        demo.PlayCq16AudioSfx("CQ16Fire");

        Assert.Equal("Distance : 10", demo.boxDistance.Value);
        Assert.Equal(0.25f, demo.soundParentTransform.GetInChildren<AudioSource>()!.Volume);
    }

    /// <summary>
    /// Takes the word after "sound: " or "Sound: ", so a key that merely ends in Sound counts too,
    /// and any footstep name that ends in a digit, wherever it stands.
    /// </summary>
    [GeneratedRegex(@"(?<=[sS]ound: )\w+|Footstep\w+\d")]
    private static partial Regex SoundName();
}
