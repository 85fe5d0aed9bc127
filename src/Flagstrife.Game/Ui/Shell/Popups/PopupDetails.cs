using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>A popup that can be queued by name. The lowest sequence number opens first.</summary>
public readonly record struct PopupDetails(string? popupName, int sequenceNo, SceneObject? popupPanel);
