/*
 * Tests the harness's own restart with a script that writes a file on quitting. Play sets a
 * static, stores a time and presses a key, then restarts into ComeBack, which checks what was kept
 * and what was lost.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Shell;

/// <summary>The host's promises: quit hooks run, the data folder lasts, statics do not, and background work is waited for.</summary>
public sealed class RestartScenario : Scenario
{
    /// <summary>
    /// Set to true before the restart and expected to be false after it.
    /// </summary>
    private static bool _hasPlayed;

    private static string Farewell => Path.Combine(Application.DataFolder, "farewell.txt");

    protected override void Play()
    {
        _hasPlayed = true;
        Stage(() => new SceneObject("Diarist").Add<Diarist>());

        Step("Background work takes no game time");
        var isDone = false;
        // The task needs 200 ms of real time, yet it must be done after a single Frames call, so
        // the host has to wait for it.
        MainThread.When(Task.Delay(TimeSpan.FromMilliseconds(200)), () => isDone = true);
        Frames();
        Expect(isDone);

        Step("Type a key that is written down on quitting");
        Press(Key.G);
        Remember("time", Clock.DeviceUtcNow);
        RestartInto(ComeBack);
    }

    private void ComeBack()
    {
        Step("Find it after the restart");
        Stage(() => { });
        Expect(!_hasPlayed);
        Expect(Clock.DeviceUtcNow > Recall<DateTime>("time"));
        Assert.Equal("G", File.ReadAllText(Farewell));
        ResizeWindow(1600, 900);
        Picture("empty-stage");
    }

    private sealed class Diarist : Script
    {
        private Key _lastKey;

        protected override void OnFrame()
        {
            // Frames without a new key are skipped, or the key would be lost before the quit hook
            // writes it.
            if (Input.FirstPressed != Key.None)
                _lastKey = Input.FirstPressed;
        }

        protected override void OnApplicationQuit() => File.WriteAllText(Farewell, $"{_lastKey}");
    }
}
