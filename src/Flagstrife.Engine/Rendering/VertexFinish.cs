namespace Flagstrife.Engine.Rendering;

/// <summary>
/// How a vertex takes light and wind, so that one material serves a whole model: steel and wood, lamp and leaf.
/// </summary>
/// <param name="Gloss">From matt (0) to polished (255).</param>
/// <param name="Glow">From lit by the scene (0) to self-lit (255).</param>
/// <param name="Sway">From rigid (0) to moving freely in the wind (255).</param>
/// <param name="Grain">From plain (0) to strongly mottled (255): wear that breaks up large flat faces.</param>
public readonly record struct VertexFinish(byte Gloss, byte Glow, byte Sway, byte Grain);
