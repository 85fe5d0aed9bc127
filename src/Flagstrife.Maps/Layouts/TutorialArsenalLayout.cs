using Flagstrife.Maps.Kit;
using static Flagstrife.Maps.Kit.Props;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>
/// The first-start tutorial's yard: a corner of the munitions depot, walled in, with a clear lane up the middle where
/// the new player walks from mark to mark and the bots walk straight toward him. Cover stands only along the walls.
/// </summary>
internal static class TutorialArsenalLayout
{
    /// <summary>Metres across and along the yard; the player starts at -z and faces +z.</summary>
    public static readonly Vector2 Size = new(40, 64);

    public static GameMap Build()
    {
        var arena = new Arena(
            seed: 11,
            Size,
            hillHeight: 22f,
            (ground, slope) =>
                slope > 0.65f ? Rock
                : ground.Y > 9f ? ForestFloor
                : Grass
        );
        arena.Yard.Paint(Paving, 0, 0, 41, 65);
        arena.Yard.Pave(-6, 0, 16, 60);
        arena.LayOutHalves(
            (site, colour) =>
            {
                site.Put(Flag(colour), (-17, -29, 0), (17, -29, 0));
                site.Put(Containers[colour == Coats.Blue ? 1 : 0], -16.5f, -18, 90);
                site.Put(Containers[2], 16.5f, -8, 90);
                site.Put(Crates, (15, -26, 0), (-15.5f, -4, 90));
                site.Put(Barrels, (17, -20, 0), (-17, -10, 0));
                site.Put(Sandbags, (13, -14, 90), (-12, -26, 0));
                site.Put(StreetLamp, (-18, -30, 0), (18, -30, 0));
            }
        );
        arena.Yard.Put(Landmarks.Watchtower, 15, 24);
        arena.Yard.Put(BlastWall, (-4, 29, 0), (4, 29, 0));
        arena.Wall(BlastWall);
        arena.Surround(170, 13, [.. Nature.Spruces, Nature.Broadleaves[0], null, null]);
        return arena.Finish(MapCatalogue.TutorialArsenal, MapClimate.Temperate);
    }
}
