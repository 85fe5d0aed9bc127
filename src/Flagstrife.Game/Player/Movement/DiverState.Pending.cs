/*
 * Names five phases, of which None is the default value.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public enum DiverState
{
    None,
    Diving,
    StringPull,
    Parachute,
    Landing,
}
