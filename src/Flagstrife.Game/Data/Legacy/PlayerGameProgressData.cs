/*
 * Keeps two kill counts, each saved through Store as soon as it is set.
 */
namespace Flagstrife.Game.Data.Legacy;

/// <summary>The kill counts as kept before <see cref="GameData"/>.</summary>
public sealed class PlayerGameProgressData : StandaloneRecord<PlayerGameProgressData>
{
    private int _playersKilled;
    private int _botsKilled;

    public int NoOfPlayersKill
    {
        get => _playersKilled;
        set => Store(ref _playersKilled, value);
    }
    public int NoOfBotsKill
    {
        get => _botsKilled;
        set => Store(ref _botsKilled, value);
    }

    /// <summary>
    /// Initialisers run in written order, so the player count is read first, as Write puts it.
    /// Setting the fields directly avoids a save during loading.
    /// </summary>
    internal static PlayerGameProgressData Read(BinaryReader reader) =>
        new() { _playersKilled = reader.ReadInt32(), _botsKilled = reader.ReadInt32() };

    internal void Write(BinaryWriter writer)
    {
        writer.Write(_playersKilled);
        writer.Write(_botsKilled);
    }
}
