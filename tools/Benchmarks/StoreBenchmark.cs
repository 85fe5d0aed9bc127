using System.Diagnostics;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Storage;

namespace Flagstrife.Benchmarks;

/// <summary>
/// How many sign-ins and saves a second one server process's store takes from many requests at once:
/// on its SQLite file, and on PostgreSQL where FLAGSTRIFE_BENCH_POSTGRES gives an Npgsql connection string.
/// </summary>
internal sealed class StoreBenchmark : Benchmark
{
    private const string PostgresVariable = "FLAGSTRIFE_BENCH_POSTGRES";
    private const int Clients = 32;
    private const int SaveBytes = 16 * 1024;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(5);

    public override void Run()
    {
        MeasureStore("SQLite", postgres: null);
        if (Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } postgres)
            MeasureStore("PostgreSQL", postgres);
        else
            Console.WriteLine($"  (set {PostgresVariable} to measure PostgreSQL too)");
    }

    private static void MeasureStore(string name, string? postgres)
    {
        var folder = Directory.CreateTempSubdirectory("flagstrife-store-");
        using (
            var database = postgres is null
                ? Database.OfFile(Path.Combine(folder.FullName, "flagstrife.db"))
                : Database.OfPostgres(postgres)
        )
        {
            // A new installation's sign-in makes its account and its first token, as the web side does.
            var players = new PlayerStore(database, TimeProvider.System);
            var tokens = new AccessTokens(database, TimeProvider.System);
            var signIns = Throughput(() =>
            {
                var credentials = PlayerCredentials.Create();
                // Each from an address of its own, as installations are.
                if (players.Admit(credentials, credentials.PlayerId) == Admission.Admitted)
                    tokens.Issue(credentials.PlayerId);
            });
            var progress = new ProgressStore(database);
            var savers = Enumerable.Range(0, Clients).Select(_ => PlayerCredentials.Create().PlayerId).ToArray();
            var save = new byte[SaveBytes];
            new Random(SaveBytes).NextBytes(save);
            var next = 0;
            var saves = Throughput(() => progress.WriteSave(savers[Interlocked.Increment(ref next) % Clients], save));
            Console.WriteLine($"  {name}: {signIns:F0} sign-ins a second, {saves:F0} saves of 16 KB a second");
        }
        folder.Delete(recursive: true);
    }

    /// <summary>Calls a second, with <see cref="Clients"/> calling at once for <see cref="Length"/>.</summary>
    private static double Throughput(Action call)
    {
        var clock = Stopwatch.StartNew();
        var done = 0L;
        Task.WaitAll(
            Enumerable
                .Range(0, Clients)
                .Select(_ =>
                    Task.Run(() =>
                    {
                        while (clock.Elapsed < Length)
                        {
                            call();
                            Interlocked.Increment(ref done);
                        }
                    })
                )
        );
        return done / clock.Elapsed.TotalSeconds;
    }
}
