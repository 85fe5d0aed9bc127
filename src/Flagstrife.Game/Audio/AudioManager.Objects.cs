/*
 * Lends out the objects that effects play on and takes them back. Shared objects stay in the
 * public list whether busy or free, while those made from a record's own template return to the
 * pool. Every frame counts down the effects under way; one whose time is up resets itself, which
 * calls TakeBack and so removes its entry.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Audio;

public partial class AudioManager
{
    private const int ObjectsKeptBetweenMatches = 2;

    public readonly List<AudioObject> poolAudioObjects = [];

    /// <summary>The effects under way. Each carries its own ids, so an entry cannot outlive its sound.</summary>
    private readonly List<AudioObject> _playedAudioObjects = [];

    public AudioObject? GetAudioObject(string? audioId, int uniqueId)
    {
        foreach (var sound in _playedAudioObjects)
        {
            if (sound.audioUniqId == uniqueId && sound.audioId == audioId)
                return sound.OrNull();
        }
        return null;
    }

    /// <summary>Destroys the objects that a match has made, with whatever they are playing.</summary>
    public void ClearAllAvailableAudioSource()
    {
        while (poolAudioObjects.Count > ObjectsKeptBetweenMatches)
        {
            // Works from the end, so of five objects the first two remain. Entries for destroyed
            // effects are dropped by OnFrame.
            poolAudioObjects[^1].OrNull()?.SceneObject.DestroyNow();
            poolAudioObjects.RemoveAt(poolAudioObjects.Count - 1);
        }
    }

    /// <summary>Called by an object that has been reset.</summary>
    internal void TakeBack(AudioObject sound)
    {
        // Only a listed effect is taken back, so a second reset does nothing here.
        if (!_playedAudioObjects.Remove(sound) || !sound.Exists())
            return;
        // Back under the manager, or the object would be destroyed along with the parent it was
        // playing on.
        sound.Transform.SetParent(Transform, keepWorldPose: false);
        if (!poolAudioObjects.Contains(sound))
            Pools.Despawn(sound.SceneObject);
    }

    protected override void OnFrame()
    {
        // Runs backwards because CountDown may remove the current entry through TakeBack, which
        // leaves the lower indices unchanged.
        for (var i = _playedAudioObjects.Count - 1; i >= 0; i--)
        {
            if (_playedAudioObjects[i].Exists())
                _playedAudioObjects[i].CountDown(Clock.RealDelta);
            else
                _playedAudioObjects.RemoveAt(i);
        }
    }

    private bool IsRegistered(string audioId)
    {
        foreach (var sound in _playedAudioObjects)
        {
            if (sound.audioId == audioId && sound.Exists())
                return true;
        }
        return false;
    }

    private AudioObject AvailableAudioSource()
    {
        // A shared object can vanish with the parent it was attached to, so dead entries go before
        // the search.
        poolAudioObjects.RemoveAll(static sound => !sound.Exists());
        // Free means reset, not merely silent, so an object is not reused while its countdown
        // still runs.
        if (poolAudioObjects.Find(static sound => !sound.IsPlaying) is { } free)
            return free;
        poolAudioObjects.Add(SpawnAudioObject(audioObjectPrefab));
        return poolAudioObjects[^1];
    }

    private AudioObject SpawnAudioObject(Template template)
    {
        var sound = Pools.Get(Constants.AudioSourcePoolName).Spawn(template, Transform).Require<AudioObject>();
        // Without an owner, a reset could not hand the object back.
        sound.Owner = this;
        return sound;
    }
}
