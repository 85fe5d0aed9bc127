using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Services;

/// <summary>
/// The start of crash reporting. A crash is reported into the crash log that the game keeps in its data folder, which
/// the host writes as it goes down, so there is nothing here to set up.
/// </summary>
public sealed class CrashReportingInitialization : Script
{
    private const float StartSeconds = 2f;

    protected override void OnStart() => StartRoutine(Starting());

    private static IEnumerator<Wait> Starting()
    {
        yield return Wait.Seconds(StartSeconds);
    }
}
