/*
 * Passes messages to the engine's log while one switch, isDebugLogEnabled, is on. The static
 * methods reach that switch through Instance, so even a muted call may search the scene or add a
 * helper object to it. The overloads with a context append it to the message and end in the
 * one-argument methods, which do the check.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Logging;

/// <summary>A front of the log that a scene can switch off.</summary>
public sealed class DebugHelper : Script
{
    [Authored]
    public bool isDebugLogEnabled = true;

    public List<string> scriptList = [];
    public List<bool> allowanceList = [];

    /// <summary>The scene's helper. One is made when the scene has none.</summary>
    public static DebugHelper Instance =>
        field.Exists()
            ? field
            : field = Scene.Find<DebugHelper>() ?? new SceneObject(nameof(DebugHelper)).Add<DebugHelper>();

    public static void Log(object? message)
    {
        // The message is turned into text only after the check; null logs as empty text.
        if (Instance.isDebugLogEnabled)
            Engine.Log.Info($"{message}");
    }

    public static void LogWarning(object? message)
    {
        if (Instance.isDebugLogEnabled)
            Engine.Log.Warning($"{message}");
    }

    /// <summary>
    /// The component's scene path goes to the string overload, giving "message : path".
    /// </summary>
    public static void LogWarning(object? message, Component context) => LogWarning(message, context.SceneObject.Path);

    public static void LogWarning(object? message, string scriptName) => LogWarning($"{message} : {scriptName}");

    public static void LogError(object? message)
    {
        if (Instance.isDebugLogEnabled)
            Engine.Log.Error($"{message}");
    }

    public static void LogError(object? message, Component context) => LogError(message, context.SceneObject.Path);

    public static void LogError(object? message, string scriptName) => LogError($"{message} : {scriptName}");

    /// <summary>
    /// The same switch silences exceptions too.
    /// </summary>
    public static void LogException(Exception exception)
    {
        if (Instance.isDebugLogEnabled)
            Engine.Log.Exception(exception);
    }

    protected override void OnCreate()
    {
        // Builds new lists, replacing earlier contents, so later edits leave DebugHelperData's own
        // collections alone.
        scriptList = [.. DebugHelperData.ScriptNames];
        allowanceList = [.. DebugHelperData.AllowanceList];
    }
}
