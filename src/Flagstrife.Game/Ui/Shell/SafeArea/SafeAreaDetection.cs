using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.SafeArea;

/// <summary>Announces a change of the part of the screen that is safe to draw on.</summary>
public sealed class SafeAreaDetection : Script
{
    private const float CheckSeconds = 3f;

    public static event Action? OnSafeAreaChanged;

    protected override void OnStart() => StartRoutine(Watch());

    private static IEnumerator<Wait> Watch()
    {
        for (var known = Screen.SafeArea; ; )
        {
            yield return Wait.Seconds(CheckSeconds);
            if (known == Screen.SafeArea)
                continue;
            known = Screen.SafeArea;
            OnSafeAreaChanged?.Invoke();
        }
    }
}
