using System.Text.Json;
using System.Text.Json.Serialization;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Assets;

/// <summary>The state behind <see cref="SettingsStore"/>.</summary>
internal sealed class SettingsFile : EngineSystem
{
    public const string FileName = "settings.json";

    /// <summary>Gathers a burst of changes, such as a dragged slider, into one write.</summary>
    private const float SaveDelaySeconds = 3f;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private float? _saveAt;

    public SettingsFile() => Values = Read();

    public Dictionary<string, Setting> Values { get; }

    public void Set(string key, Setting value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        SaveSoon();
    }

    public void Delete(string key)
    {
        if (Values.Remove(key))
            SaveSoon();
    }

    public void Save()
    {
        if (_saveAt is null)
            return;
        _saveAt = null;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values, Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved: {error.Message}");
            SaveSoon();
        }
    }

    protected internal override void OnUpdate()
    {
        if (Clock.RealTime >= _saveAt)
            Save();
    }

    protected internal override void OnStop() => Save();

    private void SaveSoon() => _saveAt ??= Clock.RealTime + SaveDelaySeconds;

    private Dictionary<string, Setting> Read()
    {
        try
        {
            if (!File.Exists(_path))
                return [];
            if (Parse(File.ReadAllBytes(_path)) is { } values)
                return values;
            Log.Warning($"The settings were damaged and have been set aside as {AtomicFile.SetAside(_path)}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be read: {error.Message}");
        }
        return [];
    }

    private static Dictionary<string, Setting>? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Setting>>(json, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public readonly record struct Setting(int? Int = null, float? Float = null, string? Text = null);
}
