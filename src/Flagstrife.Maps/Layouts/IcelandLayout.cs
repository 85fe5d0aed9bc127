/*
 * Builds the whole island map in one pass, with Build as the way in. It sets the vehicle quotas,
 * raises the land, settles it, adds the world events, fills the countryside and lays the flight
 * paths before the draft is finished into a GameMap. The order carries data: sites level land that
 * must already be raised, and later steps build on the ground and roads they find. The steps share
 * the one _map draft, and Settle also fills the two road lists. Each Build makes a new layout, so
 * no draft is used twice.
 */
using Flagstrife.Maps.Design;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>
/// The battle-royale island. A snowy ridge closes the north; two rivers leave the central lake and cut off the
/// south-east, so that bridges are worth holding. x runs east and z north.
/// </summary>
internal sealed partial class IcelandLayout
{
    /// <summary>Placed vehicles of each kind, one car by each place; the served vehicle table plays every car and about a third of the rest.</summary>
    private static readonly (VehiclePointKind Kind, int Count)[] Fleet =
    [
        (VehiclePointKind.Car, 30),
        (VehiclePointKind.Bike, 0),
        (VehiclePointKind.Helicopter, 10),
        (VehiclePointKind.Tank, 10),
        (VehiclePointKind.Hovercraft, 30),
        (VehiclePointKind.SnowMobile, 35),
    ];
    /// <summary>
    /// Build also passes this plus 100, so 1400, to the finished map; the two move together.
    /// </summary>
    private const float FlightHeight = 1300f;
    private const float BridgeHeight = 6f;
    private const float RoadWidth = 7.5f;
    /// <summary>
    /// Also the width of the lanes at the farm, cape, radar and mill, so a track runs into them
    /// without a step in width.
    /// </summary>
    private const float TrackWidth = 5f;

    private static readonly Plot Island = new(Vector2.Zero, new(2000));

    /// <summary>
    /// 640 cells of 4 span 2560, a little more than the limit of 2500 given to Finish, while the
    /// coast's points stay within 960 of the centre on each axis. The seed is fixed, so the dice
    /// run the same way on each build.
    /// </summary>
    private readonly MapDraft _map = new(seed: 1, cells: 640, cellSize: 4f);
    private readonly List<MapRoad> _highways = [];
    private readonly List<MapRoad> _tracks = [];

    public static GameMap Build()
    {
        var layout = new IcelandLayout();
        // Quotas come before any parking, because HasRoomFor is measured against them. ParkFleet's
        // snowmobile groups, 12 + 12 + 11, add up to the 35 in the table and have to follow it.
        foreach (var (kind, count) in Fleet)
            layout._map.Quota(kind, count);
        layout.ShapeLand();
        layout.Settle();
        layout.PlaceWorldEvents();
        layout.FillCountryside();
        layout._map.FlightPaths(count: 12, length: 1900f, FlightHeight, sideways: 260f);
        return layout._map.Finish(
            new(
                MapCatalogue.Iceland,
                MapClimate.Northern,
                Limits: new(2500),
                FlightHeight + 100f,
                ChartSize: 2200f,
                ZoneRadius: 1250f,
                SpawnRadius: 850f
            )
        );
    }

    /// <summary>
    /// Works in stages: sites, bridges, roads, buildings. Sites come first because the roads take
    /// their ends from At, which turns a point in the site's own coordinates into one on the map.
    /// Buildings come last, on ground that is levelled and already crossed by its roads.
    /// </summary>
    private void Settle()
    {
        var harbour = _map.Site("Saltvik Harbour", new(new(-430, -690), new(200, 120)), 2.6f);
        var town = _map.Site("Kirkby", new(new(-390, -230), new(230, 190), 10), 13f, 70f);
        var airfield = _map.Site("Airfield", new(new(450, -500), new(440, 150), -8), 9f, 70f);
        var farm = _map.Site("Goldacre Farm", new(new(330, -150), new(130, 100), 15), 13f, 60f);
        var quarry = DigQuarry();
        var power = _map.Site("Power Station", new(new(590, 300), new(190, 150), -15), 13f, 70f);
        var radar = _map.Site("Frost Radar", new(new(-130, 610), new(110, 80)), 122f, 70f);
        var lodge = _map.Site("Lakeside", new(new(-238, 70), new(80, 130)), 3f);
        var cape = _map.Site("Gull Point", new(new(850, -250), new(70, 70), 70), 20f, 40f);
        var fort = _map.Site("Fort Basalt", new(new(170, 310), new(150, 120), 10), 24f, 60f);
        var mill = _map.Site("Pinewood Mill", new(new(-730, -190), new(110, 90), -20), 13f);
        var abbey = _map.Site("Old Abbey", new(new(-150, -520), new(80, 80), 30), 36f, 80f);
        var village = _map.Site("Turfholm", new(new(660, 630), new(120, 90), 40), 7f);
        var junction = _map.Site(null, new(new(190, -390), new(50, 50)), 10f);

        // Roads stop at one end of a span and resume at the other: one highway ends at (-10, -370)
        // and the next starts at (100, -370). These points have to stay equal, or road and deck
        // come apart.
        Bridge(new(-10, -370), new(100, -370));
        Bridge(new(470, 10), new(470, 120));
        Bridge(new(-20, -690), new(90, -690));

        // A road leaves its site straight before it bends, here from (0, 60) on the harbour's edge
        // to (0, 85). The first point is also the end of a street in BuildHarbour.
        Highway(harbour.At(0, 60), harbour.At(0, 85), new(-455, -470), town.At(0, -125), town.At(0, -95));
        Highway(town.At(115, 0), town.At(145, 0), new(-130, -340), new(-45, -370), new(-10, -370));
        Highway(
            new(100, -370),
            new(135, -370),
            new(215, -368),
            new(300, -385),
            airfield.At(-90, 105),
            airfield.At(-90, 75)
        );
        Highway(
            airfield.At(130, 75),
            airfield.At(130, 105),
            new(540, -250),
            new(480, -100),
            new(470, -25),
            new(470, 10)
        );
        Highway(new(470, 120), new(470, 150), power.At(-30, -105), power.At(-30, -75));
        Highway(power.At(-95, 10), power.At(-125, 10), new(350, 260), fort.At(105, 0), fort.At(75, 0));
        Highway(
            fort.At(-75, 0),
            fort.At(-105, 0),
            new(-80, 270),
            new(-240, 215),
            new(-335, 90),
            new(-360, -40),
            town.At(0, 125),
            town.At(0, 95)
        );
        Highway(town.At(-115, 0), town.At(-145, 0), new(-600, -185), mill.At(80, 0), mill.At(55, 0));
        Highway(harbour.At(100, 20), harbour.At(130, 20), new(-170, -700), new(-55, -690), new(-20, -690));
        Highway(new(90, -690), new(125, -690), new(190, -600), airfield.At(-245, 30), airfield.At(-220, 25));
        Highway(power.At(-30, 75), power.At(-30, 105), new(560, 490), village.At(0, -70), village.At(0, -45));
        // Branches off at (-240, 215), a waypoint of the highway from fort to town. Other tracks
        // below join at shared points too, such as (-335, 90) and (540, -250); if one is moved,
        // move it in each road that lists it.
        Track(
            new(-240, 215),
            new(-290, 300),
            new(-150, 365),
            new(40, 420),
            new(70, 470),
            new(-90, 490),
            new(-260, 500),
            new(-300, 560),
            radar.At(-90, 0),
            radar.At(-55, 0)
        );
        Track(new(-335, 90), new(-420, 120), new(-500, 200), quarry.At(90, 0), quarry.At(55, 0));
        Track(mill.At(0, 45), mill.At(0, 75), new(-680, 10), new(-540, 70), new(-420, 120));
        Track(new(540, -250), new(650, -235), new(740, -280), cape.At(0, -60), cape.At(0, -35));
        Track(new(480, -100), farm.At(95, 0), farm.At(65, 0));
        Track(farm.At(-65, 0), farm.At(-95, 0), new(200, -240), new(215, -368));
        Track(new(-130, -340), new(-200, -400), abbey.At(-75, 45), abbey.At(-40, 10));
        Track(new(-335, 90), lodge.At(-40, 0));

        BuildHarbour(harbour);
        BuildTown(town);
        BuildAirfield(airfield);
        BuildFarm(farm);
        BuildQuarry(quarry);
        BuildPowerStation(power);
        BuildRadar(radar);
        BuildLodge(lodge);
        BuildCape(cape);
        BuildFort(fort);
        BuildMill(mill);
        BuildAbbey(abbey);
        BuildVillage(village);
        // The fuel stop is the one site without a name or a method of its own. The highway from
        // the first bridge to the airfield passes just inside its north edge, at about z -369
        // against -365, so the pieces stand south of that.
        junction.Paint(Paving);
        junction.Put(Landmarks.FuelCanopy, 0, 5);
        junction.Put(Buildings.Shops[1], 0, -12);
        junction.Put(Wrecks.Tanker, -17, 2, 80);
        junction.Explosives((9, -9));
    }

    private void Highway(params ReadOnlySpan<Vector2> waypoints) =>
        _highways.Add(_map.Road(Asphalt, RoadWidth, waypoints));

    private void Track(params ReadOnlySpan<Vector2> waypoints) => _tracks.Add(_map.Road(Dirt, TrackWidth, waypoints));

    private void Bridge(Vector2 from, Vector2 to) => _map.Bridge(from, to, BridgeHeight, Waterfront.RoadBridge);
}
