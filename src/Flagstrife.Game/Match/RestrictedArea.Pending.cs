using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Match;

[Pending]
public partial class RestrictedArea : ComponentBase
{
    public static RestrictedArea? Instance { get; set; }
    public float SpawnRadius => 0f;
}
