using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Audio;

namespace Flagstrife.Content.Audio;

/// <summary>The sound categories, and the objects that play and hear them.</summary>
public static class AudioContent
{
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

    public static Template SoundObject() =>
        new("Sound", root => root.Add<AudioObject>().audioSource = root.Add<AudioSource>());
}
