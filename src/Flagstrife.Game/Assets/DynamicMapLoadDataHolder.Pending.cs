using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class DynamicMapLoadDataHolder : DataHolder<DynamicMapLoadDataHolder> { }
