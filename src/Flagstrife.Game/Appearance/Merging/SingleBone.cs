using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>Marks a rigid accessory. Its children are named after bones of the rig, and hold what goes on those.</summary>
public sealed class SingleBone : Component;
