/*
 * Runs the callback synchronously, before StartLoad returns, without loading anything.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class ItemLoadGrid : Script
{
    public static void StartLoad(Action onLoad) => onLoad();
}
