/*
 * Draws stilt huts, boats, a freighter, piers, quays and bridges as blueprints of the Waterside
 * kind. The fields are drawn once, when the type is initialised, while Pier, Quay and RoadBridge
 * draw a new blueprint for the size given at each call. All of them hand a drawing action through
 * Waterside to Sketch.Draw, and Deck and Hull draw the parts that several share. None offers a
 * hiding spot, since nothing here calls Hide and Include leaves out the covers of what it adds.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>What stands in water. Decks have their top at y = 0 and run along z; boats float at y = 0.</summary>
internal static class Waterfront
{
    private const float PileDepth = 12f;

    /// <summary>Huts on decks of their own, with a veranda all round.</summary>
    public static readonly Blueprint[] StiltHuts =
    [
        .. Buildings.Huts.Select(hut =>
            Waterside(
                "Stilt hut",
                12,
                10,
                s =>
                {
                    Deck(s, 12, 10);
                    // Without seenFromAfar, Include would pick the hut's Fitting solids instead of
                    // its Body ones.
                    s.Include(hut, 0, 0, 0, seenFromAfar: true);
                }
            )
        ),
    ];

    public static readonly Blueprint[] Boats =
    [
        .. new[] { Red, Teal, White }.Select(coat =>
            Waterside(
                "Fishing boat",
                3.4f,
                11,
                s =>
                {
                    Hull(s, 3.2f, 7, 0.9f, coat.On(MapSurface.Wood), Driftwood);
                    s.Box(0, 0.9f, -1.5f, 2, 2, 2.2f, White);
                    // Wider than the cabin by 0.02 m a side and 0.05 m ahead of it, so the panes
                    // show there; at the stern they end inside the wall.
                    s.Trim(0, 2f, -1.4f, 2.04f, 0.6f, 2.1f, Pane);
                    s.Trim(0, 2.9f, -1.5f, 2.4f, 0.12f, 2.6f, coat);
                    s.Round(Pole, 0, 0.9f, 1.8f, 0.14f, 5, Oak, SolidRole.Scenery);
                }
            )
        ),
    ];

    public static readonly Blueprint Freighter = Waterside(
        "Freighter",
        13,
        70,
        s =>
        {
            const float DeckHeight = 3f;
            Hull(s, 13, 54, DeckHeight, Navy.On(MapSurface.Metal), Rust);
            s.Include(Buildings.Office, 0, DeckHeight + 0.02f, -18.5f, 90, seenFromAfar: true);
            s.Round(Cylinder, -2.5f, DeckHeight + 6.5f, -15, 2.4f, 5, Red);
            for (var bay = 0; bay < 4; bay++)
            {
                // Bays hold 2, 4, 2 and 4 containers: i % 2 picks the left or right stack and the
                // whole-number i / 2 the tier, so i = 3 is the upper right one. The index wraps at
                // 5, so Props.Containers needs at least five entries.
                for (var i = 0; i < 2 + bay % 2 * 2; i++)
                    s.Include(
                        Props.Containers[(bay * 2 + i) % 5],
                        (i % 2 - 0.5f) * 2.7f,
                        DeckHeight + i / 2 * Props.ContainerHeight,
                        bay * 9.6f - 5,
                        90,
                        seenFromAfar: true
                    );
                // Loot alternates between the two gangways, 4.6 m out on a deck that reaches 6.5
                // m.
                s.Loot(Sides[bay % 2] * 4.6f, DeckHeight, bay * 9.6f - 5);
            }
            s.Round(Pole, 0, DeckHeight, 30, 0.4f, 10, White, SolidRole.Scenery);
        }
    );

    public static Blueprint Pier(float length, float width = 3.5f) =>
        Waterside("Pier", width, length, s => Deck(s, width, length));

    public static Blueprint Quay(float length, float width) =>
        Waterside(
            "Quay",
            width,
            length,
            s =>
            {
                s.Box(0, -PileDepth, 0, width, PileDepth + 0.03f, length, Concrete);
                foreach (var side in Sides)
                {
                    s.Marking(side * (width / 2 - 0.3f), 0.045f, 0, 0.3f, length, Yellow);
                    // A length of 24 gives three bollards a side, at z = -9, 0 and 9. Below 12
                    // there is one, which Spread puts in the middle.
                    foreach (var z in Spread(3 - length / 2, length / 2 - 3, (int)(length / 12) + 1))
                        s.Round(Pole, side * (width / 2 - 0.9f), 0, z, 0.45f, 0.55f, Iron, SolidRole.Near);
                }
            }
        );

    public static Blueprint RoadBridge(float length) =>
        Waterside(
            "Bridge",
            11,
            length,
            s =>
            {
                // Doubling keeps the count even, so that a node falls on the crown of the arch: a
                // length of 90 gives 10 bays and node 5 at t = 0, 9.5 m up. Below 18 there are no
                // bays and no arch is drawn.
                var bays = (int)(length / 18) * 2;
                s.Box(0, -0.9f, 0, 10, 0.94f, length, Tarmac);
                // The pillars end at y = -0.9, right against the underside of the roadway.
                foreach (var z in Spread(-length / 4, length / 4, 2))
                    s.Box(0, -PileDepth - 3, z, 8, PileDepth + 2.1f, 2.2f, Concrete);
                foreach (var z in Spread(4 - length / 2, length / 2 - 4, (int)(length / 8)))
                    s.Marking(0, 0.06f, z, 0.18f, 3, White);
                foreach (var side in Sides)
                {
                    Vector3 Node(int i, bool onArch)
                    {
                        var t = 2f * i / bays - 1;
                        return new(side * 5.1f, onArch ? 0.5f + 9f * (1 - t * t) : 0.5f, t * length / 2);
                    }
                    s.Box(side * 5.1f, -1, 0, 0.5f, 2f, length, Concrete);
                    for (var i = 0; i < bays; i++)
                    {
                        s.Beam(Node(i, true), Node(i + 1, true), 0.7f, Red);
                        // At node 0 the arch meets the deck line, so a hanger there would have no
                        // length and no direction.
                        if (i > 0)
                            s.Beam(Node(i, false), Node(i, true), 0.25f, Red, SolidRole.Scenery);
                        // Ties span both arches, so one side draws them, and only above 7 m to
                        // keep the road clear. With 10 bays these are nodes 3 to 7.
                        if (side > 0 && Node(i, true).Y > 7)
                            s.Beam(Node(i, true), Node(i, true) with { X = -5.1f }, 0.35f, Red, SolidRole.Scenery);
                    }
                    s.Include(side > 0 ? Wrecks.Cars[0] : Props.Crates, side * 3.6f, 0.04f, side * length / 6, 86);
                }
                s.Loot(-3.4f, 0.04f, 3 - length / 6);
            }
        );

    private static void Deck(Sketch s, float width, float length)
    {
        s.Box(0, -0.25f, 0, width, 0.28f, length, Driftwood);
        // The seams lie 6 mm above the planks, whose top is at 0.03, so the two faces do not
        // coincide.
        foreach (var z in Spread(0.3f - length / 2, length / 2 - 0.3f, (int)(length / 0.6f)))
            s.Marking(0, 0.036f, z, width, 0.04f, Tarred);
        foreach (var z in Spread(0.3f - length / 2, length / 2 - 0.3f, 2 + (int)(length / 6)))
        foreach (var side in Sides)
            s.Round(Pole, side * (width / 2 - 0.1f), -PileDepth, z, 0.3f, PileDepth + 0.5f, Bark, SolidRole.Scenery);
    }

    private static void Hull(Sketch s, float beam, float length, float freeboard, Coating paint, Coating deck)
    {
        void Layer(float bottom, float top, float grow, Coating coat, SolidRole role)
        {
            var (y, bow) = ((bottom + top) / 2, beam + grow);
            s.Box(0, bottom, 0, beam + grow, top - bottom, length + grow, coat, role);
            // The bow is a gable laid flat, as long as the hull is wide. Its centre lies half its
            // own length beyond the box, so the two stay joined whatever the size.
            s.Tilted(
                Gable,
                new(0, y, (length + grow + bow) / 2),
                new(beam + grow, bow, top - bottom),
                Axes.Turned(0, 90),
                coat,
                role
            );
        }
        Layer(-freeboard, freeboard - 0.1f, 0, paint, SolidRole.Body);
        Layer(freeboard - 0.1f, freeboard, 0.1f, deck, SolidRole.Body);
        // The waterline band stands 0.04 m proud of the paint on each side; with less grow it
        // would sink into the hull.
        Layer(-0.3f, freeboard * 0.2f, 0.08f, BarnRed, SolidRole.Near);
    }

    private static Blueprint Waterside(string name, float width, float depth, Action<Sketch> draw) =>
        Draw(name, BlueprintKind.Waterside, width, depth, draw);
}
