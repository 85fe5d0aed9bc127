/*
 * Puts a match's sound sources into the scene: Add creates the category manager, then gives the
 * hub looping sources that hang under the match's root.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Audio;

namespace Flagstrife.Content.Audio;

/// <summary>A match's own share of the sound: the weapon categories, the wind and the private room's music.</summary>
public static class AmbienceWiring
{
    private const float GroundVolume = 0.05f;

    public static void Add(MatchParts parts)
    {
        parts.AddManager<GameplaySoundCategoryManager>();

        var hub = parts.Hub;
        hub.backGroundAudioSource = Loop(parts, AudioContent.AmbienceKey);
        hub.environmentAudioSources.Add(hub.backGroundAudioSource);
        if (parts.IsPrivateRoom)
            hub.privayeRoomBgAudioSource = Loop(parts, AudioContent.ThemeKey);
    }

    private static AudioSource Loop(MatchParts parts, string key) =>
        new SceneObject(key, parts.Root.Transform).Add<AudioSource>(source =>
        {
            // The key names both the object and the clip, so it must be registered with Resources,
            // as AudioContent.Install does, before a match is wired.
            source.Clip = Resources.Load<AudioClip>(key);
            (source.Loop, source.PlayOnEnable, source.Volume) = (true, true, GroundVolume);
        });
}
