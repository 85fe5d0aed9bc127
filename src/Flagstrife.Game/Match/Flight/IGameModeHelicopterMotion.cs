/*
 * Lets HelicopterMotion ask for its courses without knowing the mode: each implementation returns
 * one of that script's own authored lists.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Flight;

/// <summary>The courses that a mode's drop aircraft may fly.</summary>
public interface IGameModeHelicopterMotion
{
    /// <summary>
    /// An empty list means no flight. The list is not a copy.
    /// </summary>
    IReadOnlyList<Transform> GetHelicopterPaths();
}

public sealed class SurvivalModeHelicopterMotion(HelicopterMotion aircraft) : IGameModeHelicopterMotion
{
    public IReadOnlyList<Transform> GetHelicopterPaths() => aircraft.paths;
}

public sealed class ClassicShortModeHelicopterMotion(HelicopterMotion aircraft) : IGameModeHelicopterMotion
{
    public IReadOnlyList<Transform> GetHelicopterPaths() => aircraft.classicPaths;
}
