using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Hands;

/// <summary>Marks the model of a bat.</summary>
public sealed class BaseballBatHelper : Component;
