/*
 * Starts and stops effects. The public overloads find a record, from a loaded category or from the
 * caller, and turn their flags into options; all then end in one private Play. That method checks
 * the clip, duplicates, the parent and the range before it takes an object, so a refused sound
 * costs nothing. A started sound is listed as under way until its object is reset, and this list
 * is what StopSfx searches.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio;

// Every play gives the sound's unique id, or -1 when nothing was started.
public partial class AudioManager
{
    /// <summary>
    /// Metres a second. A source 100 metres away is heard about 0.29 seconds after it is started.
    /// </summary>
    private const float SpeedOfSound = 343f;

    [Flags]
    private enum PlayOptions
    {
        None = 0,
        IfNotPlaying = 1,
        UntilStopped = 2,
        AtAnyDistance = 4,
        Unique = 8,
    }

    public int PlaySfx(string? audioId, bool gamePlayCategory, bool ifNotPlaying = false) =>
        PlaySfx(audioId, null, gamePlayCategory, ifNotPlaying);

    /// <param name="parent">What the sound comes from and follows; null plays it at the listener.</param>
    /// <param name="volume">Replaces the record's volume when above 0.</param>
    public int PlaySfx(
        string? audioId,
        Transform? parent,
        bool gamePlayCategory,
        bool ifNotPlaying = false,
        float volume = 0f
    )
    {
        // The record is a copy, so a volume set on it lasts for this one play and leaves the
        // loaded category as it was.
        var record = AllowedEffect(audioId, gamePlayCategory);
        if (volume > 0f)
            record.volume = volume;
        return PlaySfx(audioId, record, parent, ifNotPlaying);
    }

    /// <summary>Plays a record of the caller's, which no gameplay mute blocks.</summary>
    public int PlaySfx(string? audioId, AudioClipData audioClipData, Transform? parent, bool ifNotPlaying) =>
        Play(audioId, audioClipData, parent, ifNotPlaying ? PlayOptions.IfNotPlaying : PlayOptions.None);

    /// <summary>Plays a sound of a weapon kind, if that kind's category is loaded.</summary>
    public int PlaySfx(string? audioId, CommonDataType commonDataType, Transform? parent, bool ifNotPlaying) =>
        string.IsNullOrEmpty(audioId) || weaponSfxMute
            ? AudioObject.NoSound
            : PlaySfx(audioId, WeaponEffect(commonDataType, audioId), parent, ifNotPlaying);

    public int PlayUniqueSfx(string? audioId, bool gamePlayCategory) =>
        PlayUniqueSfx(audioId, null, gamePlayCategory, false, false);

    /// <param name="loopSfx">Starts at once and lasts until <see cref="StopSfx"/>.</param>
    /// <param name="forcePlay">Starts even when the listener is out of range.</param>
    public int PlayUniqueSfx(string? audioId, Transform? parent, bool gamePlayCategory, bool loopSfx, bool forcePlay)
    {
        // Unique does not look for duplicates: a second call starts a second sound. The option is
        // only handed on to PitchesByDistance.
        var options = PlayOptions.Unique;
        if (loopSfx)
            options |= PlayOptions.UntilStopped;
        if (forcePlay)
            options |= PlayOptions.AtAnyDistance;
        return Play(audioId, AllowedEffect(audioId, gamePlayCategory), parent, options);
    }

    /// <summary>
    /// Both ids must match. A reset sets the object's unique id back to -1, so an old id cannot
    /// stop the sound that uses the object next.
    /// </summary>
    public void StopSfx(string? audioId, int uniqueId) => GetAudioObject(audioId, uniqueId)?.StopAndReset();

    /// <summary>
    /// Asks whether the kind is loaded before reading from it. Otherwise the default record, which
    /// has no clip, makes Play return -1.
    /// </summary>
    private protected virtual AudioClipData WeaponEffect(CommonDataType kind, string audioId) =>
        GameplaySoundCategoryManager.Instance is { } weapons
        && weapons.ContainsDataHolder(GameplaySoundCategoryManager.SoundKindOf(kind))
            ? weapons.GetWeaponCategoryAudioClipData(kind, audioId)
            : default;

    private protected virtual bool PitchesByDistance(in AudioClipData record, bool isUnique) => record.canPitchChange;

    /// <summary>
    /// A mute works by giving the default record, so Play needs no check of its own. Menu effects
    /// pass whatever the mute says.
    /// </summary>
    private AudioClipData AllowedEffect(string? audioId, bool gamePlayCategory) =>
        gamePlayCategory && gamePlaySfxMute ? default : GetAudioClipData(audioId, gamePlayCategory);

    private int Play(string? audioId, in AudioClipData record, Transform? parent, PlayOptions options)
    {
        if (string.IsNullOrEmpty(audioId) || record.audioClip is not { } clip)
            return AudioObject.NoSound;
        // Compares the id alone, so the same effect on another parent also blocks this one.
        if (options.HasFlag(PlayOptions.IfNotPlaying) && IsRegistered(audioId))
            return AudioObject.NoSound;

        // A record with no spatial blend drops its parent here. Its distance is then 0, and the
        // sound starts without delay at the listener.
        var place = record.spatialBlend == 0f ? null : parent;
        if (place is not null && !(place.Exists() && place.SceneObject.ActiveInHierarchy))
            return AudioObject.NoSound;
        var distance = place is null ? 0 : GetDistance(place);
        if (distance > record.maxDistance && !options.HasFlag(PlayOptions.AtAnyDistance))
            return AudioObject.NoSound;

        var sound = record.audioObjectPrefab is { } own ? SpawnAudioObject(own) : AvailableAudioSource();
        // The parent comes first and the data second, because SetAudioClipData switches the object
        // on and PlayDelayed needs it active in the hierarchy.
        Place(sound.Transform, place);
        _playedAudioObjects.Add(sound);
        sound.SetAudioClipData(audioId, ++audioUniqueId, record, SfxMute);
        if (place is null)
            sound.audioSource.SpatialBlend = 0f; // Or it would be left behind as the listener moves on.

        if (options.HasFlag(PlayOptions.UntilStopped))
            sound.Play();
        else if (place is null)
            sound.PlayOneShot(clip);
        else
        {
            // The pitch must be set before PlayDelayed, which works out the time to the reset from
            // it.
            var isUnique = options.HasFlag(PlayOptions.Unique);
            if (PitchesByDistance(record, isUnique) && record.pitchcustomRolloffCurve is { } pitches)
                sound.audioSource.Pitch = pitches.Evaluate(distance);
            sound.PlayDelayed(distance / SpeedOfSound);
        }
        return audioUniqueId;
    }

    private void Place(Transform sound, Transform? parent)
    {
        if (parent is null)
        {
            sound.Position = audioListenerTransform.Position + audioListenerTransform.Forward;
            return;
        }
        sound.SetParent(parent, keepWorldPose: false);
        sound.LocalPosition = Vector3.Zero;
        sound.LocalRotation = Quaternion.Identity;
        sound.LocalScale = Vector3.One;
    }

    /// <summary>Whole metres over the ground; height is ignored.</summary>
    private int GetDistance(Transform parent)
    {
        // Each coordinate loses its fraction before the subtraction, and so does the length. A
        // listener at X 0.9, Z 0.9 and a source at X 3.9, Z 4.9 give 3 and 4, hence 5 metres.
        var (from, to) = (audioListenerTransform.Position, parent.Position);
        return (int)new Vector2((int)from.X - (int)to.X, (int)from.Z - (int)to.Z).Length();
    }
}
