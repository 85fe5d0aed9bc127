/*
 * Keeps settings in memory and writes them to a JSON file shortly after they change. Set and
 * Delete start a timer; when it runs out, OnUpdate turns the values into bytes and queues the
 * write on another thread. Save and OnStop skip the timer and write on the calling thread, after
 * the queued writes. A failed write only raises a flag, which a later OnUpdate or Save turns into
 * a new timer.
 */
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

    /// <summary>
    /// Without the named literals, a float of NaN or infinity would make serialising throw. Null
    /// fields are left out, so a float setting is stored as just {"float": 0.5}.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private float? _saveAt;
    private Task _writing = Task.CompletedTask;
    /// <summary>
    /// Volatile because the writing thread sets it and the updating thread reads it.
    /// </summary>
    private volatile bool _writeFailed;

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

    /// <summary>Writes pending changes now, and returns once every earlier write has reached the disk.</summary>
    public void Save()
    {
        var contents = TakeChanges();
        // Earlier writes must finish first: they use the same temporary file, and an older one
        // landing last would undo this one.
        _writing.Wait();
        if (contents is not null)
            WriteFile(contents);
        RetryFailedWrite();
    }

    protected internal override void OnUpdate()
    {
        RetryFailedWrite();
        // With nothing pending, _saveAt is null and this comparison is false; TakeChanges then
        // gives null and nothing is queued.
        if (Clock.RealTime < _saveAt)
            return;
        // Waiting for the disk would stall the frame, so the file is written on another thread, one write at a time.
        if (TakeChanges() is { } contents)
            _writing = _writing.ContinueWith(_ => WriteFile(contents), TaskScheduler.Default);
    }

    protected internal override void OnStop() => Save();

    /// <summary>
    /// Serialises on the calling thread, so the writing thread gets finished bytes and Values may
    /// change meanwhile. Clearing _saveAt lets the next change start a new timer.
    /// </summary>
    private byte[]? TakeChanges()
    {
        if (_saveAt is null)
            return null;
        _saveAt = null;
        return JsonSerializer.SerializeToUtf8Bytes(Values, Json);
    }

    private void WriteFile(byte[] contents)
    {
        try
        {
            AtomicFile.Write(_path, contents);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved: {error.Message}");
            _writeFailed = true;
        }
    }

    private void RetryFailedWrite()
    {
        if (_writeFailed)
        {
            _writeFailed = false;
            SaveSoon();
        }
    }

    /// <summary>
    /// Later changes do not push the deadline back: changes at 10 s and 12 s are both written at 13
    /// s.
    /// </summary>
    private void SaveSoon() => _saveAt ??= Clock.RealTime + SaveDelaySeconds;

    private Dictionary<string, Setting> Read()
    {
        try
        {
            if (!File.Exists(_path))
                return [];
            // Parse gives null for malformed JSON and for a bare null. Moving such a file away
            // keeps the next save from overwriting it.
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
