namespace Flagstrife.Desktop;

internal static class Program
{
    private static void Main() { }
}
