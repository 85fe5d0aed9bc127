namespace Flagstrife.Engine.Animation.Clips;

/// <summary>Calls the method named <paramref name="Function"/> on the animated object's components as playback passes.</summary>
/// <param name="Time">Seconds into the clip.</param>
public sealed record ClipEvent(float Time, string Function, object? Argument = null);
