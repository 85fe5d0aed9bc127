namespace Flagstrife.Server;

internal static class Program
{
    private static void Main() { }
}
