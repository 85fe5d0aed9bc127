/*
 * Holds the room type and map name as plain values; setting either touches nothing else.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class GameManagerForNetwork : Script
{
    public static GameManagerForNetwork? Instance { get; set; }
    public string Mazename { get; set; } = "";

    public RoomType roomtype;
}
