using Flagstrife.Engine;
using SocketIOClient;

namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>The Socket.IO connection to the friends backend. It does not connect by itself.</summary>
public sealed class SocketCommunication : IDisposable
{
    /// <summary>The backend speaks the third version of the Engine.IO protocol.</summary>
    private const int EngineIoVersion = 3;

    private readonly SocketIO _socketManager;
    private readonly string _playerId;

    public SocketCommunication(string hostName, int portNumber, string playerId)
    {
        _playerId = playerId;
        _socketManager = new SocketIO(
            new UriBuilder(Uri.UriSchemeHttp, hostName, portNumber, "/").Uri,
            new SocketIOOptions { EIO = EngineIoVersion, Query = [new KeyValuePair<string, string>("pId", _playerId)] }
        );
    }

    public bool IsConnected => _socketManager.Connected;

    private bool _isOpened;

    public void OpenConnection()
    {
        _isOpened = true;
        Report(_socketManager.ConnectAsync(), "connect");
    }

    public void CloseConnection() => Report(_socketManager.DisconnectAsync(), "disconnect");

    /// <summary>Emits the event with the data as its one argument.</summary>
    public void SendEvent(string eventNames, object data) =>
        Report(_socketManager.EmitAsync(eventNames, data), eventNames);

    /// <summary>Listens to the event. The handler runs on the main thread with the event's first argument.</summary>
    public void RegisterResponse<T>(string responseName, Action<T> responseAction) =>
        _socketManager.On(
            responseName,
            response =>
            {
                T value;
                try
                {
                    value = response.GetValue<T>();
                }
                catch (Exception failure)
                    when (failure
                            is System.Text.Json.JsonException
                                or InvalidOperationException
                                or IndexOutOfRangeException
                                or ArgumentException
                    )
                {
                    Log.Warning($"The social socket's {responseName} was not a {typeof(T).Name}: {failure.Message}");
                    return;
                }
                MainThread.Post(() => responseAction(value));
            }
        );

    /// <summary>
    /// The client's own disposal fails on a socket that was never opened, which holds nothing yet, and on one that was
    /// closed, which has let its transport go already.
    /// </summary>
    public void Dispose()
    {
        if (!_isOpened)
            return;
        try
        {
            _socketManager.Dispose();
        }
        catch (ObjectDisposedException) { }
    }

    private static void Report(Task task, string what) =>
        MainThread.When(
            task,
            static () => { },
            failure => Log.Warning($"The social socket could not {what}: {failure.Message}")
        );
}
