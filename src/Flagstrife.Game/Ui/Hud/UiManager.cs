using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>Counts whole seconds down on an object that outlives the HUD's being hidden, and serves two room buttons.</summary>
public sealed class UiManager : Script
{
    public static UiManager? instance
    {
        get => field.OrNull();
        private set;
    }

    public static void OnCreateButtonClicked() => NetworkManager.Instance?.CreatePrivateRoom();

    public static void OnLeaveRoomButtonClicked() => NetworkManager.Instance?.LeaveRoom(null);

    /// <summary>Reports the seconds left after each one. Returns the routine's handle.</summary>
    public int StartCountDown(float time, Action<float>? eachSecond, Action? ended) =>
        Routine.RunWhileAlive(SceneObject, CountDown((int)time, eachSecond, ended));

    protected override void OnCreate() => instance ??= this;

    private static IEnumerator<Wait> CountDown(int seconds, Action<float>? eachSecond, Action? ended)
    {
        while (seconds > 0)
        {
            yield return Wait.Seconds(1f);
            seconds--;
            eachSecond?.Invoke(seconds);
        }
        ended?.Invoke();
    }
}
