namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Tells its owner when it comes near the screen camera or leaves it.</summary>
public interface IVisiblyDetectable
{
    float DetectableDistance { get; set; }

    Action<bool>? VisibilityChanged { get; set; }

    /// <summary>The first frame after a start always reports.</summary>
    void StartVisibilityCalculation(bool start);
}
