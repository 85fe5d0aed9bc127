/*
 * Treats every position as inside both the current and the next area, at distance 0, and reports a
 * spawn radius of 0. The compulsory-check flags have no effect.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;
using Flagstrife.Game.Match.Spawning;

namespace Flagstrife.Game.Match;

[Pending]
public partial class RestrictedArea : ComponentBase
{
    public static RestrictedArea? Instance { get; set; }
    public float SpawnRadius => 0f;

    public SpawnPoint spawnPoint;

    /// <summary>
    /// Hides the inherited member instead of overriding it, so a call through the base type does
    /// not land here.
    /// </summary>
    public new void OnStart() { }

    public bool AmIInSide(Vector3 position, bool compulsarycheck) => true;

    public bool AmIInSideNextArea(Vector3 position, bool compulsarycheck) => true;

    public int currentActiveIndex;

    public bool AmIInSide(float x, float y, float z, bool compulsaryCheck) => true;

    public bool AmIInSideNextArea(float x, float y, float z, bool compulsaryCheck) => true;

    public float MySqrDistanceFromArea(float x, float y, float z) => 0f;
}
