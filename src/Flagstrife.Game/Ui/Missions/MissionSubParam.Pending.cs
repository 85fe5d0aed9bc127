/*
 * Declares one qualifier kind, MapPlace, with the number 3.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public enum MissionSubParam
{
    MapPlace = 3,
}
