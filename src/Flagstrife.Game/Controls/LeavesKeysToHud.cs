using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Controls;

/// <summary>Marks a screen from outside the HUD under which the HUD's keys go on working.</summary>
public sealed class LeavesKeysToHud : Component;
