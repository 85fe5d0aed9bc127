namespace Flagstrife.Game.Player.Camera.Lenses;

/// <summary>What a game mode decides about a player's camera.</summary>
public interface IGameModeCameraController
{
    /// <summary>Sets the field of view, the clip planes and how far each layer is drawn.</summary>
    void SetFarClipDistance();

    void ShowMinimapIcon(bool show);
}
