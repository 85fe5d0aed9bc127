using System.Net;

namespace Flagstrife.Server.Hosting;

/// <summary>How one server process runs. The defaults suit one inside the game: loopback, on any free port.</summary>
public sealed record ServerOptions
{
    public const string CertificatePasswordVariable = "FLAGSTRIFE_CERTIFICATE_PASSWORD";

    public required string DataFolder { get; init; }
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>A PKCS#12 file. With one, the web side speaks https.</summary>
    public string? CertificateFile { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
