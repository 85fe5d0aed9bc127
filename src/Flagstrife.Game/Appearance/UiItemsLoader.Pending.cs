using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class UiItemsLoader : Script { }
