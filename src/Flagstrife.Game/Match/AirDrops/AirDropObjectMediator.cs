using Flagstrife.Game.Net;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>Offline an air drop's messages go nowhere.</summary>
public sealed class AirDropObjectMediator(AirDropObjectController logic)
    : MediatorBase<AirDropObjectController, IAirDropObject>(logic);
