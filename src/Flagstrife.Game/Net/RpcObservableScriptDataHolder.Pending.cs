using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Net;

[Pending]
public partial class RpcObservableScriptDataHolder : DataHolder<RpcObservableScriptDataHolder> { }
