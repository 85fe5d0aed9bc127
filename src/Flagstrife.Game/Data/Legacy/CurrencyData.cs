/*
 * Keeps one amount that is never set below zero: the setter clamps and saves through Store, while
 * Read fills the field directly and does neither.
 */
namespace Flagstrife.Game.Data.Legacy;

/// <summary>The single currency from before <see cref="GameData"/>.</summary>
public sealed class CurrencyData : StandaloneRecord<CurrencyData>
{
    private int _gameDollars;

    public int GameDollars
    {
        get => _gameDollars;
        set => Store(ref _gameDollars, Math.Max(0, value));
    }

    internal static CurrencyData Read(BinaryReader reader) => new() { _gameDollars = reader.ReadInt32() };

    internal void Write(BinaryWriter writer) => writer.Write(_gameDollars);
}
