/*
 * Gives one shared instance that carries the avatar's tuning with its defaults.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial class PlayerCommonDataHolder
{
    public static PlayerCommonDataHolder Instance { get; } = new();

    public PlayerCommonData playerCommonData = new();
}
