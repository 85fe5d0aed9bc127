/*
 * Tells private rooms from public ones, with Public as the default value.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public enum RoomType
{
    Public = 0,
    Private = 1,
}
