using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Web;

/// <summary>The operator's remote settings, read afresh for each request so that an edit needs no restart.</summary>
internal sealed class RemoteSettingsFile(string dataFolder)
{
    public const string FileName = "remote-settings.yaml";

    private readonly string _operatorFile = Path.Combine(dataFolder, FileName);
    private readonly Dictionary<string, string> _shipped = Parse(Path.Combine(AppContext.BaseDirectory, FileName));
    private Dictionary<string, string>? _lastGood;

    public Dictionary<string, string> Read()
    {
        try
        {
            _lastGood = File.Exists(_operatorFile) ? Parse(_operatorFile) : null;
        }
        catch (Exception problem) when (problem is CatalogueException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote settings stay as they were: {problem.Message}");
        }

        return _lastGood ?? _shipped;
    }

    private static Dictionary<string, string> Parse(string file) =>
        Catalogue.Parse<Dictionary<string, string>>(File.ReadAllText(file), file);
}
