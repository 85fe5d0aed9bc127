/*
 * Finds the concrete benchmarks by reflection, runs them in name order, and starts and stops the
 * engine around each with a temporary data folder. The exit code is 1 if nothing matched or an
 * error was logged, else 0.
 */
using System.Reflection;
using Flagstrife.Engine;

namespace Flagstrife.Benchmarks;

/// <summary>Runs every <see cref="Benchmark"/>, or those whose class names contain one of the arguments.</summary>
internal static class Program
{
    private static int Main(string[] filters)
    {
        var chosen = Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Where(type =>
                filters.Length == 0
                || filters.Any(filter => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            )
            .OrderBy(type => type.Name)
            .ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No benchmark has such a name.");
            return 1;
        }

        var errors = 0;
        // Subscribed before the first start and kept for the whole run, so errors from starting,
        // running and stopping add to one count.
        Log.Written += entry => errors += entry.Level == LogLevel.Error ? 1 : 0;
        foreach (var type in chosen)
        {
            Console.WriteLine(type.Name);
            var folder = Directory.CreateTempSubdirectory("flagstrife-");
            Runtime.Start(new RuntimeOptions { Seed = 1, DataFolder = folder.FullName });
            ((Benchmark)Activator.CreateInstance(type)!).Run();
            // Stopped before the data folder that it was given is deleted.
            Runtime.Stop();
            folder.Delete(recursive: true);
        }

        if (errors > 0)
            Console.Error.WriteLine($"{errors} errors were logged, so these figures cannot be trusted.");

        return errors > 0 ? 1 : 0;
    }
}
