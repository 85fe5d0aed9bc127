/*
 * Builds climbable ladders from a map's ladder points, each as a trigger box with its two ends,
 * and adds a sea floor to the swimming object when the map has a sea.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Player.Movement.Climbing;
using Flagstrife.Maps;

namespace Flagstrife.Content.Matches;

/// <summary>Makes a map's ladders climbable and its sea swimmable.</summary>
public static class TraversalWiring
{
    private const float LadderReach = 0.4f;

    /// <summary>The trigger outlasts the climb, so that the climb ends by reaching the top.</summary>
    private const float LadderOvershoot = 0.5f;

    public static void Add(MatchParts parts)
    {
        var ladders = parts.Root.AddChild("Ladders");
        foreach (var ladder in parts.Map.Ladders)
            AddLadder(ladders, ladder);
        parts.Scenery.Sea?.Swimming.SceneObject.Add<SeaFloor>();
    }

    public static void AddLadder(SceneObject parent, MapLadder place)
    {
        var ladder = new SceneObject(nameof(Ladder), parent.Transform) { Layer = GameLayers.Trigger };
        ladder.Transform.Position = place.Bottom;
        ladder.Transform.Rotation = Quaternion.AngleAxis(place.Yaw, Vector3.Up);
        var top = ladder.AddChild("Top").Transform;
        // Set after the ladder has been moved and turned, since the top is its child and would be
        // carried along with it.
        top.Position = place.Top;

        // With the bottom at 2 and the top at 6, the height is 4.5 and the centre lies 2.25 up, so
        // the box spans 2 to 6.5.
        var height = place.Top.Y - place.Bottom.Y + LadderOvershoot;
        ladder.Add<BoxCollider>(box =>
            (box.IsTrigger, box.Center, box.Size) = (
                true,
                Vector3.Up * height / 2f,
                new(LadderReach, height, LadderReach)
            )
        );
        ladder.Add<Ladder>(climb => (climb.ladderBottom, climb.ladderTop) = (ladder.Transform, top));
    }
}
