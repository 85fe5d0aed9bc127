using System.Text;
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Controls;

/// <summary>The key of each action: the defaults, overlaid with the player's file in the data folder.</summary>
internal sealed class BindingTable : EngineSystem
{
    private static readonly (GameAction Action, Key Key)[] Defaults =
    [
        (GameAction.MoveForward, Key.W),
        (GameAction.MoveBack, Key.S),
        (GameAction.MoveLeft, Key.A),
        (GameAction.MoveRight, Key.D),
        (GameAction.Sprint, Key.LeftShift),
        (GameAction.AutoRun, Key.Equal),
        (GameAction.Jump, Key.Space),
        (GameAction.Crouch, Key.C),
        (GameAction.Prone, Key.Z),
        (GameAction.FreeLook, Key.LeftAlt),
        (GameAction.Fire, Key.MouseLeft),
        (GameAction.Aim, Key.MouseRight),
        (GameAction.Reload, Key.R),
        (GameAction.FirstPrimary, Key.Digit1),
        (GameAction.SecondPrimary, Key.Digit2),
        (GameAction.Secondary, Key.Digit3),
        (GameAction.Melee, Key.Digit4),
        (GameAction.Throwable, Key.G),
        (GameAction.Medkit, Key.Digit5),
        (GameAction.EnergyDrink, Key.Digit6),
        (GameAction.PainKiller, Key.Digit7),
        (GameAction.Use, Key.E),
        (GameAction.Bag, Key.Tab),
        (GameAction.Map, Key.M),
        (GameAction.Mark, Key.MouseMiddle),
        (GameAction.Emotes, Key.B),
        (GameAction.Graffiti, Key.T),
        (GameAction.SwitchView, Key.V),
        (GameAction.Help, Key.F1),
        (GameAction.Back, Key.Escape),
        (GameAction.FreeCursor, Key.LeftControl),
    ];

    public BindingTable()
    {
        foreach (var (action, key) in Defaults)
            Keys[(int)action] = key;

        var path = Path.Combine(Application.DataFolder, KeyBindings.FileName);
        try
        {
            if (File.Exists(path))
                Overlay(File.ReadAllLines(path));
            else
                WriteDefaults(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Using the default keys: {error.Message}");
        }
    }

    /// <summary>By action.</summary>
    public Key[] Keys { get; } = new Key[Defaults.Length];

    /// <summary>By action: the number of the frame after the one whose press was last taken.</summary>
    public long[] TakenUntil { get; } = new long[Defaults.Length];

    private static void WriteDefaults(string path)
    {
        var text = new StringBuilder()
            .AppendLine("# One key for each action. Delete a line, or this file, to get the default back.")
            .AppendLine($"# Keys: {string.Join(' ', Enum.GetNames<Key>())}");
        foreach (var (action, key) in Defaults)
            text.AppendLine($"{action}: {key}");
        Directory.CreateDirectory(Application.DataFolder);
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>Takes names only, where <see cref="Enum.TryParse{T}(string, out T)"/> would also take numbers and lists.</summary>
    private static bool TryName<T>(string name, out T value)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out value)
        && Enum.GetName(value)?.Equals(name, StringComparison.OrdinalIgnoreCase) == true;

    // Line by line, so that one slip costs the player one binding and not the file.
    private void Overlay(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var entry = lines[i].Split('#')[0].Split(':', StringSplitOptions.TrimEntries);
            if (entry is [""])
                continue;
            if (entry.Length == 2 && TryName(entry[0], out GameAction action) && TryName(entry[1], out Key key))
                Keys[(int)action] = key;
            else
                Log.Warning($"{KeyBindings.FileName}, line {i + 1}: \"{lines[i]}\" is no binding; the default stays.");
        }
    }
}
