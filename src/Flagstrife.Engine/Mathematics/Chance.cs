/*
 * Passes each draw on to one shared generator, so an extra draw by one caller changes the numbers
 * that later callers get.
 */
namespace Flagstrife.Engine.Mathematics;

/// <summary>The run's own <see cref="SeededRandom"/>. Main thread only.</summary>
public static class Chance
{
    /// <summary>
    /// Seed 0 serves until Seed is called, so draws made before that are the same in every process.
    /// </summary>
    public static SeededRandom Generator { get; private set; } = new(0);

    /// <summary>In [0, 1).</summary>
    public static float Value => Generator.Value;

    public static Vector2 InsideCircle => Generator.InsideCircle;

    public static Vector3 InsideSphere => Generator.InsideSphere;

    public static Vector3 OnSphere => Generator.OnSphere;

    /// <summary>
    /// Starts a new sequence; a caller that kept the old Generator goes on drawing from the old
    /// one.
    /// </summary>
    public static void Seed(int seed) => Generator = new SeededRandom(seed);

    /// <summary>Excludes the top; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    public static float Range(float min, float max) => Generator.Range(min, max);

    public static Vector3 Range(Vector3 min, Vector3 max) => Generator.Range(min, max);

    public static bool Roll(float probability) => Generator.Roll(probability);

    public static T Pick<T>(IReadOnlyList<T> items) => Generator.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Generator.Shuffle(items);
}
