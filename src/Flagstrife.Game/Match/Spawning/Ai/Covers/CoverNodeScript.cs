using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Covers;

/// <summary>A hiding spot on the ground, facing the thing that it hides behind. It never moves.</summary>
public sealed class CoverNodeScript : Component
{
    /// <summary>The height of a standing body's middle, which cover must hide.</summary>
    private const float ChestHeight = 1.1f;

    /// <summary>From the hiding to the firing position, in metres: ahead, up and to the right.</summary>
    [Authored]
    public Vector3 SightNodeOffSet = new(0f, 0f, 1.5f);

    public Vector3 myPosition,
        sightNodePosition;
    public bool insideRestrictedArea = true;

    /// <summary>The number of bots that hold the node.</summary>
    public int occupied { get; private set; }

    /// <summary>Whether somebody standing at a spot is hidden from a threat.</summary>
    public static bool Hides(Vector3 spot, Vector3 threat) =>
        !ControllerScript.IsInSight(threat, spot + Vector3.Up * ChestHeight);

    public void Occupy() => occupied++;

    public void Release() => occupied = Math.Max(0, occupied - 1);

    public bool CheckForSafety(Vector3 threat) => Hides(myPosition, threat);

    /// <summary>A node counts only if the coming shrink spares it, or its bot would be caught outside.</summary>
    public bool CheckIfCoverNodeInsideRestrictedArea() => insideRestrictedArea = PlayArea.IsSafe(myPosition);

    protected override void OnCreate()
    {
        myPosition = Transform.Position;
        sightNodePosition =
            myPosition + Transform.Rotation * new Vector3(SightNodeOffSet.Z, SightNodeOffSet.Y, SightNodeOffSet.X);
    }
}
