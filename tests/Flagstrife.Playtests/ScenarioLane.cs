/*
 * Deals the scenarios out by index modulo the lane count, so that test classes running side by
 * side play separate shares. ScenarioTests creates its lane type with new() and keeps the names
 * whose index Takes accepts; index 7, for instance, goes to lane 2.
 */
using Xunit.Abstractions;

namespace Flagstrife.Playtests;

/// <summary>One of the shares of the scenarios that are played side by side.</summary>
public abstract class ScenarioLane(int number)
{
    /// <summary>
    /// Must match the lanes numbered from 0 and their test classes, or the scenarios of some
    /// remainder would go unplayed.
    /// </summary>
    private const int Lanes = 5;

    public bool Takes(int scenarioIndex) => scenarioIndex % Lanes == number;

    public sealed class Lane0() : ScenarioLane(0);

    public sealed class Lane1() : ScenarioLane(1);

    public sealed class Lane2() : ScenarioLane(2);

    public sealed class Lane3() : ScenarioLane(3);

    public sealed class Lane4() : ScenarioLane(4);
}

public sealed class Lane0Tests(ITestOutputHelper output) : ScenarioTests<ScenarioLane.Lane0>(output);

public sealed class Lane1Tests(ITestOutputHelper output) : ScenarioTests<ScenarioLane.Lane1>(output);

public sealed class Lane2Tests(ITestOutputHelper output) : ScenarioTests<ScenarioLane.Lane2>(output);

public sealed class Lane3Tests(ITestOutputHelper output) : ScenarioTests<ScenarioLane.Lane3>(output);

public sealed class Lane4Tests(ITestOutputHelper output) : ScenarioTests<ScenarioLane.Lane4>(output);
