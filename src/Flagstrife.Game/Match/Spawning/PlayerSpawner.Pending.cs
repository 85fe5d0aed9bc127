/*
 * Gives PlayerSpawner a settable static instance and a bot-name lookup that ignores its argument.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning;

[Pending]
public partial class PlayerSpawner : Script
{
    public static PlayerSpawner Instance { get; set; }

    public string GetBotPlayerName(bool male) => "";
}
