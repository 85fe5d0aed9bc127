/*
 * One static method, which returns without doing anything.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class PlayerTextureManager
{
    public static void GamePlayEnded() { }
}
