using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Server.Web;

/// <summary>The operator's remote settings, read afresh for each request so that an edit needs no restart.</summary>
internal sealed class RemoteSettingsFile(string dataFolder)
{
    public const string FileName = "remote-settings.yaml";

    private readonly string _operatorFile = Path.Combine(dataFolder, FileName);
    private Dictionary<string, string> _lastGood = Parse(Path.Combine(AppContext.BaseDirectory, FileName));

    public Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(_operatorFile))
                _lastGood = Parse(_operatorFile);
        }
        catch (Exception problem) when (problem is CatalogueException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote settings stay as they were: {problem.Message}");
        }

        return _lastGood;
    }

    private static Dictionary<string, string> Parse(string file) =>
        Catalogue.Parse<Dictionary<string, string>>(File.ReadAllText(file), file);
}
