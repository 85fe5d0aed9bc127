using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Match;

[Pending]
public partial class RestrictedAreaDataHolder : DataHolder<RestrictedAreaDataHolder> { }
