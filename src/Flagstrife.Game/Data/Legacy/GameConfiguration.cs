/*
 * Keeps four options whose setters each save the whole record at once through Store. Read and
 * Write carry the same four values as plain binary, without names or a version.
 */
namespace Flagstrife.Game.Data.Legacy;

/// <summary>The options as kept before <see cref="GameSettings"/>.</summary>
public sealed class GameConfiguration : StandaloneRecord<GameConfiguration>
{
    private float _mouseSensitivity = 1f;
    private float _musicVolume = 100f;
    private bool _sfxOn = true;
    private bool _selfDamage = true;

    public float MouseSensitivity
    {
        get => _mouseSensitivity;
        set => Store(ref _mouseSensitivity, value);
    }
    public float MusicVolume
    {
        get => _musicVolume;
        set => Store(ref _musicVolume, value);
    }
    public bool SfxOn
    {
        get => _sfxOn;
        set => Store(ref _sfxOn, value);
    }
    public bool SelfDamage
    {
        get => _selfDamage;
        set => Store(ref _selfDamage, value);
    }

    /// <summary>
    /// Fills the fields and not the properties, so loading does not trigger a save. The order must
    /// match Write: two floats, then two booleans, 10 bytes in all.
    /// </summary>
    internal static GameConfiguration Read(BinaryReader reader) =>
        new()
        {
            _mouseSensitivity = reader.ReadSingle(),
            _musicVolume = reader.ReadSingle(),
            _sfxOn = reader.ReadBoolean(),
            _selfDamage = reader.ReadBoolean(),
        };

    internal void Write(BinaryWriter writer)
    {
        writer.Write(_mouseSensitivity);
        writer.Write(_musicVolume);
        writer.Write(_sfxOn);
        writer.Write(_selfDamage);
    }
}
