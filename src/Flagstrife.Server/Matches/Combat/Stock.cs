using Flagstrife.Protocol.Items;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// The armour, helmets and medicines that one player has taken and not yet used or dropped. A map item is known by its
/// index only, so what a point may hold counts as a piece whose points the worn item's own catalogue row bounds, and
/// a medicine of unknown kind as the strongest.
/// </summary>
internal sealed class Stock
{
    private readonly Dictionary<GiftItems, int> _medicines = [];
    private readonly Gear _armour = new();
    private readonly Gear _helmet = new();

    public Gear Of(GiftItems kind) => kind == GiftItems.Armour ? _armour : _helmet;

    public void AddMedicine(GiftItems kind, int count) => _medicines[kind] = Count(kind) + count;

    /// <summary>Takes the medicine that a heal of this share of the full health was most likely made with.</summary>
    /// <returns>The share that it heals, or null when the player has none.</returns>
    public int? UseMedicine(float share)
    {
        var held = _medicines.Where(medicine => medicine.Value > 0).Select(medicine => medicine.Key).ToList();
        if (held.Count == 0)
            return null;
        var kind = held.Where(kind => Heals(kind) >= share).DefaultIfEmpty(held.MaxBy(Heals)).MinBy(Heals);
        _medicines[kind]--;
        return Heals(kind);
    }

    /// <summary>Takes out as many as it has of what a drop holds, known kinds first.</summary>
    /// <returns>How many it had.</returns>
    public int DropMedicine(GiftItems kind, int count)
    {
        var known = Math.Min(count, Count(kind));
        var unknown = Math.Min(count - known, Count(GiftItems.None));
        (_medicines[kind], _medicines[GiftItems.None]) = (Count(kind) - known, Count(GiftItems.None) - unknown);
        return known + unknown;
    }

    public void Clear()
    {
        _medicines.Clear();
        _armour.Clear();
        _helmet.Clear();
    }

    private int Count(GiftItems kind) => _medicines.GetValueOrDefault(kind);

    /// <summary>A medicine of unknown kind, from a map item, may be the strongest.</summary>
    private static int Heals(GiftItems kind) =>
        kind == GiftItems.None
            ? Math.Max(Medicines.MedKitHealth, Math.Max(Medicines.EnergyDrinkHealth, Medicines.PainKillerHealth))
            : Medicines.HealthOf(kind);

    /// <summary>Pieces of one sort of gear: the one worn, and those taken and not yet put on.</summary>
    internal sealed class Gear
    {
        private readonly List<float> _taken = [];

        /// <summary>At most what the piece worn has; null for none.</summary>
        private float? _worn;

        /// <param name="points">At most what the piece has; unbounded for one from the map.</param>
        public void Take(float points) => _taken.Add(points);

        /// <summary>The points that the piece put on may have, or null when none was taken since the last.</summary>
        public float? PutOn()
        {
            if (_taken.Count == 0)
                return null;
            var best = _taken.Max();
            _taken.Remove(best);
            return _worn = best;
        }

        /// <summary>
        /// A drop of a piece that has these points when new takes the one worn first, as a player puts down his old
        /// gear before he puts on the new, and otherwise the weakest taken that may have them.
        /// </summary>
        /// <returns>False when the player had no such piece to drop.</returns>
        public bool Drop(float points)
        {
            if (_worn >= points)
            {
                _worn = null;
                return true;
            }
            var weakest = _taken.Where(taken => taken >= points).DefaultIfEmpty(float.NaN).Min();
            return _taken.Remove(weakest);
        }

        public void Clear()
        {
            _worn = null;
            _taken.Clear();
        }
    }
}
