using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Audio;

/// <summary>How one sound is played. The default value has no clip and plays nothing. Records of one name are equal.</summary>
public record struct AudioClipData
{
    public string? audioName;
    public int audioClipId;
    public AudioClip? audioClip;
    public bool playOnAwake;
    public bool loop;
    public float volume;
    public float pitch;

    /// <summary>0 is heard everywhere alike; anything else is heard from the parent that the sound is played on.</summary>
    public float spatialBlend;
    public Rolloff audioRolloffMode;
    public float minDistance;

    /// <summary>Metres. A sound from farther away is not started.</summary>
    public float maxDistance;

    /// <summary>Takes the roll-off from <see cref="modeDistnaces"/>.</summary>
    public bool canModeWiseEnable;
    public List<ModeDistnace>? modeDistnaces;
    public Curve? customRolloffCurve;
    public bool canPitchChange;

    /// <summary>Pitch by the listener's distance in metres.</summary>
    public Curve? pitchcustomRolloffCurve;

    /// <summary>A template with an <see cref="AudioObject"/>, to use in place of the shared ones.</summary>
    public Template? audioObjectPrefab;

    public readonly MapDistnace OwnDistance => new("", minDistance, maxDistance, customRolloffCurve);

    /// <summary>The roll-off for a mode and a map, or the record's own when it has none for them.</summary>
    public readonly MapDistnace GetMapDistance(GameMode mode, string mapName)
    {
        if (modeDistnaces is null)
            return OwnDistance;
        if (mode == GameMode.ClassicShortModeTeam)
            mode = GameMode.ClassicShortMode;
        if (mapName == Constants.IcelandMapName)
            mapName = Constants.AshVaultMapName;

        foreach (var entry in modeDistnaces)
        {
            if (entry.gameMode != mode)
                continue;
            foreach (var map in entry.mapDistnaces)
            {
                // All arenas share one entry.
                if (mode == GameMode.FlagstrifeTeam || map.mapName == mapName)
                    return map;
            }
        }
        return OwnDistance;
    }

    public readonly bool Equals(AudioClipData other) => audioName == other.audioName;

    public override readonly int GetHashCode() => audioName?.GetHashCode() ?? 0;
}
