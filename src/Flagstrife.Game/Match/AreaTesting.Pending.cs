/*
 * Answers any point with the area index -1.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

[Pending]
public partial class AreaTesting : Script
{
    public static int Index(Vector3 point) => -1;
}
