/*
 * Registers the game's sounds by name and builds the objects that play and hear them. Install
 * gives AssetCatalogue functions, not finished categories: each makes a SoundBook, runs its
 * chapters over it in order and returns the book's Category. CreateManager makes the listener
 * first, because the manager is given its transform.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Content.Audio;

/// <summary>The sound categories, and the objects that play and hear them.</summary>
public static class AudioContent
{
    internal const string ThemeKey = "Sounds/Theme";
    internal const string AmbienceKey = "Sounds/Ambience";

    public static void Install()
    {
        Resources.Register(ThemeKey, LobbyTheme.Clip);
        Resources.Register(AmbienceKey, WorldSounds.Ambience);

        // The category names are read here at once, not inside the registered functions, so the
        // common data must be in place before Install runs.
        var common = CommonDataHolder.Instance.gameCommonData;
        Register(AudioLabels.Lobby, common.lobbySfxAudioCategoryName, InterfaceSounds.AddMenu);
        Register(
            AudioLabels.Lobby,
            common.lobbyMusicAudioCategoryName,
            book => book.Add(Resources.Load<AudioClip>(ThemeKey)!, 1f, null, loop: true)
        );
        Register(
            AudioLabels.Gameplay,
            common.gameplaySfxAudioCategoryName,
            InterfaceSounds.AddMatch,
            WorldSounds.Add,
            BodySounds.Add,
            WeaponSounds.AddShared,
            BlastSounds.Add,
            VehicleSounds.Add
        );

        // A match has no music: players listen for steps.
        Register(AudioLabels.Gameplay, common.gameplayMusicAudioCategoryName);
        Register(AudioLabels.VoiceMessages, common.voiceMessageAudioCategoryName, VoiceLines.Add);
        // Each kind gets a category of its own, found under the text that ToString gives, so
        // renaming a kind renames its category.
        foreach (var (kind, sounds) in WeaponSounds.Categories)
            Register(AudioLabels.Weapons, kind.ToString(), sounds);

        Scene.Register(SoundBenchScene.SceneName, SoundBenchScene.Build);
    }

    /// <summary>Makes the listener and the manager, which last for the run.</summary>
    public static AudioManager CreateManager()
    {
        var listener = new SceneObject("AudioListener").Add<AudioListenerInstance>();
        listener.SceneObject.Add<AudioListener>();
        return new SceneObject(nameof(AudioManager)).Add<AudioManager>(manager =>
        {
            manager.audioListenerTransform = listener.Transform;
            manager.audioObjectPrefab = SoundObject();
        });
    }

    /// <summary>
    /// The left side is evaluated first, so AudioObject is added before its AudioSource exists and
    /// can't rely on the field while it is being added.
    /// </summary>
    public static Template SoundObject() =>
        new("Sound", root => root.Add<AudioObject>().audioSource = root.Add<AudioSource>());

    /// <summary>
    /// With no chapters, as for the gameplay music, the function still returns a category, from a
    /// book to which nothing was added.
    /// </summary>
    private static void Register(string label, string name, params Action<SoundBook>[] chapters) =>
        AssetCatalogue.Register(
            label,
            name,
            () =>
            {
                var book = new SoundBook();
                foreach (var chapter in chapters)
                    chapter(book);
                return book.Category;
            }
        );
}
