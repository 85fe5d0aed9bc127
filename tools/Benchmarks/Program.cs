namespace Flagstrife.Benchmarks;

internal static class Program
{
    private static void Main() { }
}
