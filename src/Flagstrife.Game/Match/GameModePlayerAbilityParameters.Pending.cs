using Flagstrife.Engine;

namespace Flagstrife.Game.Match;

[Pending]
public partial class GameModePlayerAbilityParameters { }
