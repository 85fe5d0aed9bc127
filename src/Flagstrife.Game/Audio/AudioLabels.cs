namespace Flagstrife.Game.Audio;

/// <summary>The labels under which the asset catalogue lists the sound categories.</summary>
public static class AudioLabels
{
    public const string Lobby = "LobbySounds";
    public const string Gameplay = "GameplaySounds";
    public const string VoiceMessages = "VoiceSounds";
    public const string Weapons = "WeaponSounds";
}
