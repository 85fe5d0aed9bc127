using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Content.People.Animation;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine;
using Flagstrife.Engine.Ui.Typography;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Services;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Content.Shell;

/// <summary>
/// What the first screens need, made on other cores while the server and the engine start and the logo plays. Each
/// piece is one that its user builds itself when it is not ready yet, or waits for while it is being built, so a
/// screen never finds half of one.
/// </summary>
public static class LaunchWarmup
{
    private static Task? _work;

    /// <summary>
    /// Completes when everything has been made, and faults when a piece could not be: its user then makes it itself
    /// and hears why.
    /// </summary>
    public static Task Work => _work ?? Task.CompletedTask;

    /// <summary>Starts the work. Calling it again does nothing.</summary>
    public static void Begin()
    {
        if (_work is not null)
            return;

        Icons.PaintInBackground();
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };
        Task[] pieces =
        [
            Task.Run(SaveJson.Prepare),
            // The first hash loads the system's cryptography, and the saved game's file names are hashes.
            Task.Run(() => SHA256.HashData(ReadOnlySpan<byte>.Empty)),
            Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Fonts).TypeHandle)),
            Task.Run(() => _ = MenuController.Shared),
            Task.Run(MenuStage.Prepare),
            Task.Run(() => WeaponModels.BuildAll(workers)),
            .. MenuCode.Select(CodeWarmup.Prepare),
        ];
        _work = Task.WhenAll(pieces);
    }

    /// <summary>
    /// The code that runs from the first frame to the menu, compiled before it is first called: in the order in which
    /// it is needed, each group on a thread of its own.
    /// </summary>
    private static IEnumerable<IEnumerable<Type>> MenuCode
    {
        get
        {
            var (engine, game, content) = (
                typeof(Runtime).Assembly,
                typeof(SaveJson).Assembly,
                typeof(LaunchWarmup).Assembly
            );
            // The first frame: the saved game, the sound settings, the remote settings and the managers.
            yield return CodeWarmup
                .TypesIn(game, "Flagstrife.Game.Data.Storage")
                .Concat(CodeWarmup.TypesIn(engine, "Flagstrife.Engine.Scenes"))
                .Concat([
                    typeof(DataManager),
                    typeof(AudioManager),
                    typeof(UpdateChecker),
                    typeof(BackendClient),
                    typeof(LongLivedObjects),
                    typeof(Wardrobe),
                ]);
            yield return CodeWarmup
                .TypesIn(
                    game,
                    "Flagstrife.Game.Data",
                    "Flagstrife.Game.Audio",
                    "Flagstrife.Game.Services",
                    "Flagstrife.Game.Core"
                )
                .Concat(CodeWarmup.TypesIn(content, "Flagstrife.Content.Shell", "Flagstrife.Content.Core"))
                .Concat(
                    CodeWarmup.TypesIn(
                        engine,
                        "Flagstrife.Engine.Scenes",
                        "Flagstrife.Engine.Assets",
                        "Flagstrife.Engine.Timing"
                    )
                )
                .Concat(CodeWarmup.TypesIn(typeof(BackendClient).Assembly, "Flagstrife.Protocol.Web"));
            yield return CodeWarmup
                .TypesIn(content, "Flagstrife.Content.Menu", "Flagstrife.Content.Kits")
                .Concat(CodeWarmup.TypesIn(game, "Flagstrife.Game.Ui.Shell", "Flagstrife.Game.Controls"))
                .Concat(CodeWarmup.TypesIn(engine, "Flagstrife.Engine.Ui"));
            yield return CodeWarmup
                .TypesIn(
                    content,
                    "Flagstrife.Content.Hud",
                    "Flagstrife.Content.Items",
                    "Flagstrife.Content.Charts",
                    "Flagstrife.Content.Results",
                    "Flagstrife.Content.Progress"
                )
                .Concat(CodeWarmup.TypesIn(game, "Flagstrife.Game.Ui"));
            yield return CodeWarmup
                .TypesIn(content, "Flagstrife.Content.People", "Flagstrife.Content.Audio")
                .Concat(CodeWarmup.TypesIn(game, "Flagstrife.Game.Appearance"))
                .Concat(
                    CodeWarmup.TypesIn(
                        engine,
                        "Flagstrife.Engine.Animation",
                        "Flagstrife.Engine.Rendering",
                        "Flagstrife.Engine.Sound"
                    )
                );
        }
    }
}
