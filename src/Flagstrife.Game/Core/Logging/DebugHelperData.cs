using Flagstrife.Engine.Assets;

namespace Flagstrife.Game.Core.Logging;

/// <summary>Per-script logging flags, which <see cref="DebugHelper"/> copies but does not filter by.</summary>
public sealed class DebugHelperData
{
    public const string ResourceName = "DebugHelperAsset";

    private List<string> _scriptNames = [];
    private List<bool> _allowanceList = [];

    public static DebugHelperData Instance => field ??= Resources.Load<DebugHelperData>(ResourceName) ?? new();

    public static List<string> ScriptNames
    {
        get => Instance._scriptNames;
        set => Instance._scriptNames = value;
    }

    /// <summary>One flag for each of <see cref="ScriptNames"/>.</summary>
    public static List<bool> AllowanceList
    {
        get => Instance._allowanceList;
        set => Instance._allowanceList = value;
    }
}
