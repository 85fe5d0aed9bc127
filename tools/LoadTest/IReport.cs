using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagstrife.LoadTest;

/// <summary>The outcome of a run, printed as JSON.</summary>
internal interface IReport
{
    /// <summary>Also for what the server's process hands back. NaN stands where the system cannot tell a figure.</summary>
    static readonly JsonSerializerOptions Json = new(JsonSerializerOptions.Web)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    bool Ok { get; }
}
