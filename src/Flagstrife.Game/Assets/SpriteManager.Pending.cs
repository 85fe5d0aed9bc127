/*
 * Its GamePlayEnded does nothing; the sprite cache is another type, Sprites.SpriteManager.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class SpriteManager
{
    public static void GamePlayEnded() { }
}
