using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles;

/// <summary>One missile mounted on a helicopter. Once fired it is never armed again on that helicopter.</summary>
/// <param name="missileId">Its number as the model gives it; the list index is its number on the wire.</param>
/// <param name="missileTransform">The mounted model, hidden once fired; its pose is the launch pose.</param>
public record struct MissileData(int missileId, Transform missileTransform, bool isUsedMissile = false);
