using Flagstrife.Engine;
using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Services;

/// <summary>The backend of this run, and whether it answers.</summary>
public sealed class Backend : EngineSystem
{
    private const float CheckIntervalSeconds = 3f;

    private BackendClient? _client;
    private bool _isEmbedded;
    private bool _answers;
    private float _nextCheck;

    /// <summary>Null in a run that has no backend. Hand its tasks to <see cref="MainThread.When"/>.</summary>
    public static BackendClient? Client => Current._client;

    public static bool IsEmbedded => Current._isEmbedded;
    public static bool IsReachable => IsEmbedded || Current._answers;

    private static Backend Current => Runtime.Get<Backend>();

    /// <summary>Called by the host before the first scene. The host keeps the client and disposes of it.</summary>
    public static void Use(BackendClient client, bool isEmbedded) =>
        (Current._client, Current._isEmbedded) = (client, isEmbedded);

    /// <summary>Makes a request and answers on the main thread. Without a handler, a failure is logged as a warning.</summary>
    public static void Call<T>(
        Func<BackendClient, Task<T>> request,
        Action<T> onDone,
        Action<Exception>? onFailed = null
    ) =>
        MainThread.When(
            Client is { } client ? request(client) : Task.FromException<T>(Missing()),
            onDone,
            onFailed ?? Warn
        );

    /// <inheritdoc cref="Call{T}"/>
    public static void Call(
        Func<BackendClient, Task> request,
        Action? onDone = null,
        Action<Exception>? onFailed = null
    ) =>
        MainThread.When(
            Client is { } client ? request(client) : Task.FromException(Missing()),
            onDone ?? (() => { }),
            onFailed ?? Warn
        );

    public static void Warn(Exception failure) => Log.Warning($"A request to the server failed: {failure.Message}");

    protected override void OnUpdate()
    {
        if (_client is not null && !_isEmbedded && Clock.RealTime >= _nextCheck)
            CheckHealth();
    }

    private static HttpRequestException Missing() => new("There is no backend.");

    private void CheckHealth()
    {
        _nextCheck = float.PositiveInfinity;
        Call(client => client.CheckHealth(), () => Settle(true), _ => Settle(false));

        void Settle(bool answers) => (_answers, _nextCheck) = (answers, Clock.RealTime + CheckIntervalSeconds);
    }
}
