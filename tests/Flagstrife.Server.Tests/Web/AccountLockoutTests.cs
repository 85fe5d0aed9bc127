using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Web;

/// <summary>
/// Guesses at a named account's password are limited by the account's name alone, so anyone who knows the name shuts
/// its holder out: five wrong guesses every five minutes keep him out for good. An honest server limits a guesser
/// without refusing the holder, who signs in from elsewhere with the right password.
/// </summary>
public sealed class AccountLockoutTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;

    public AccountLockoutTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AStrangersWrongGuessesDoNotShutTheHolderOut()
    {
        var right = new NamedCredentials("Ranger", "correct horse");
        using var holder = new BackendClient(_server.Address);
        await holder.SignIn(PlayerCredentials.Create());
        await holder.CreateNamedAccount(right);
        await holder.SignOutNamed();

        // Eve has a token of her own, and guesses from another address.
        using var eve = new BackendClient(_server.Address);
        await eve.SignIn(PlayerCredentials.Create());
        using var elsewhere = From(IPAddress.Parse("127.0.0.2"));
        for (var guess = 0; guess <= AttemptLimiter.MaxAttempts; guess++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Put, new Uri(_server.Address, WebRoutes.NamedSession))
            {
                Content = JsonContent.Create(
                    right with
                    {
                        Password = $"wrong horse {guess}",
                    },
                    options: JsonSerializerOptions.Web
                ),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", eve.AccessToken);
            using var answer = await elsewhere.SendAsync(request);
            Assert.True(
                answer.StatusCode is HttpStatusCode.Forbidden or HttpStatusCode.TooManyRequests,
                $"{answer.StatusCode} {await answer.Content.ReadAsStringAsync()}"
            );
        }

        Assert.Equal(right.Name, (await holder.SignInNamed(right)).Name);
    }

    /// <summary>A client whose connections leave from the given loopback address.</summary>
    private static HttpClient From(IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint.Host, context.DnsEndPoint.Port, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );
}
