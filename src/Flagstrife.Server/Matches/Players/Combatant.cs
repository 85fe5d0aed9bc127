using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Matches.Players;

/// <summary>One player of the match, a person or a bot, as the server knows it.</summary>
/// <param name="spawn">The call that announced it.</param>
internal sealed class Combatant(int id, RoomPlayer host, bool isBot, RemoteCall spawn)
{
    /// <summary>Kept by the play area.</summary>
    public ZoneExposure exposure;

    /// <summary>Its view id.</summary>
    public int Id => id;

    /// <summary>The client that drives it.</summary>
    public RoomPlayer Host => host;
    public bool IsBot => isBot;
    public RemoteCall Spawn => spawn;

    /// <summary>It was ordered after the start, in place of a player who left.</summary>
    public bool IsLatecomer { get; init; }
    public int Team { get; set; }
    public Vector3 Position { get; set; }

    public float MaxHealth => MatchNumbers.FullHealth * (isBot ? MatchNumbers.BotHealthShare : 1f);
    public float Health { get; set; }
    public float Armour { get; set; }
    public float Helmet { get; set; }
    public bool IsAlive => Health > 0f;

    /// <summary>The present life included.</summary>
    public int Lives { get; set; }

    /// <summary>Alive, or about to respawn.</summary>
    public bool IsInPlay => Lives > 0;

    /// <summary>The match time before which nothing hurts it.</summary>
    public double SafeUntil { get; set; }

    /// <summary>It is in the drop aircraft, or on its way down.</summary>
    public bool IsAirborne { get; set; }

    /// <summary>The match time of its last landing.</summary>
    public double LandingTime { get; set; } = double.NegativeInfinity;

    public int Kills { get; set; }
    public int HeadShots { get; set; }

    /// <summary>It has had its last word from the match.</summary>
    public bool HasFinalResult { get; set; }

    /// <summary>The place of a bot's loadout in the catalogue's list; -1 for a person.</summary>
    public int ItemSet { get; init; } = -1;

    /// <summary>The weapons that a bot starts with. Empty for a person.</summary>
    public IReadOnlySet<int> Loadout { get; init; } = new HashSet<int>();

    /// <summary>The weapon that it shows; null for an id that no weapon has.</summary>
    public WeaponUpgradeData? Weapon { get; set; } = MatchCatalogues.Weapon(MatchNumbers.BareHandsId);

    /// <summary>The <see cref="LastingCalls"/> of its present life, oldest first.</summary>
    public List<RemoteCall> Looks { get; } = [];

    /// <summary>The match time of its last shot, launch or throw.</summary>
    public double LastAttack { get; set; } = double.NegativeInfinity;

    /// <summary>In seconds of fire. The reserve lets through reports that a stalled link delivers in a bunch.</summary>
    public Allowance Firing { get; } = new(perSecond: 1.25f, reserve: 2.5f);

    /// <summary>In seconds of fire, for the pellets of a shot after its first.</summary>
    public Allowance Pellets { get; } = new(perSecond: 1.25f, reserve: 2.5f);

    /// <summary>In victims of blasts.</summary>
    public Allowance Blasts { get; } = new(perSecond: 5f, reserve: 40f);

    /// <summary>In items of the map. Without it one client could clear the map from where it stands.</summary>
    public Allowance Pickups { get; } = new(perSecond: 4f, reserve: 40f);

    /// <summary>In points of health, where the match cannot tell where a player's health comes from.</summary>
    public Allowance Healing { get; } = new(perSecond: 25f, reserve: MatchNumbers.FullHealth);

    /// <summary>In medicines used. Two may arrive together after a stall.</summary>
    public Allowance Medication { get; } = new(perSecond: 1f / MatchCatalogues.QuickestMedicineSeconds, reserve: 2f);
}
