/*
 * Holds two arrays indexed by action, the key and the use, which KeyBindings reads for its input
 * checks. The constructor fills both from Defaults, then either overlays the player's file or
 * writes a new one if there is none. Overlay parses the lines and notes which actions the player
 * set, and YieldToChoices then takes default keys away where they clash with those. Uses come from
 * Defaults alone; the file changes keys only.
 */
using System.Text;
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Controls;

/// <summary>The key of each action: the defaults, overlaid with the player's file in the data folder.</summary>
internal sealed class BindingTable : EngineSystem
{
    private const KeyUse OnFoot = KeyUse.OnFoot;
    private const KeyUse Anywhere = KeyUse.Anywhere;
    private const KeyUse Vehicles = KeyUse.Vehicles;
    /// <summary>
    /// Flags, so a row can cover several vehicles and the clash test can compare rows with a
    /// bitwise and.
    /// </summary>
    private const KeyUse Fliers = KeyUse.Helicopter | KeyUse.Drone;
    private const KeyUse Tanked = KeyUse.Car | KeyUse.Tank | KeyUse.Helicopter;
    private const KeyUse Gadgets = KeyUse.Drone | KeyUse.ToyCar;

    /// <summary>
    /// Needs exactly one row for each GameAction: the row count sizes Keys and Uses, and the
    /// action's number is the index into them. A new action without a row would index past the end.
    /// Rows may share a key where their uses have no bit in common, as W does for MoveForward on
    /// foot and Accelerate in vehicles.
    /// </summary>
    private static readonly (GameAction Action, Key Key, KeyUse Use)[] Defaults =
    [
        (GameAction.MoveForward, Key.W, OnFoot),
        (GameAction.MoveBack, Key.S, OnFoot),
        (GameAction.MoveLeft, Key.A, OnFoot),
        (GameAction.MoveRight, Key.D, OnFoot),
        (GameAction.Sprint, Key.LeftShift, OnFoot),
        (GameAction.AutoRun, Key.Equal, OnFoot),
        (GameAction.Jump, Key.Space, OnFoot),
        (GameAction.Crouch, Key.C, OnFoot),
        (GameAction.Prone, Key.Z, OnFoot),
        (GameAction.FreeLook, Key.LeftAlt, Anywhere),
        (GameAction.Fire, Key.MouseLeft, OnFoot),
        (GameAction.Aim, Key.MouseRight, OnFoot),
        (GameAction.Reload, Key.R, OnFoot),
        (GameAction.FirstPrimary, Key.Digit1, OnFoot),
        (GameAction.SecondPrimary, Key.Digit2, OnFoot),
        (GameAction.Secondary, Key.Digit3, OnFoot),
        (GameAction.Melee, Key.Digit4, OnFoot),
        (GameAction.Throwable, Key.G, OnFoot),
        (GameAction.Medkit, Key.Digit5, OnFoot),
        (GameAction.EnergyDrink, Key.Digit6, OnFoot),
        (GameAction.PainKiller, Key.Digit7, OnFoot),
        (GameAction.Use, Key.E, OnFoot),
        (GameAction.Bag, Key.Tab, OnFoot),
        (GameAction.Map, Key.M, Anywhere),
        (GameAction.Mark, Key.MouseMiddle, OnFoot),
        (GameAction.Emotes, Key.B, OnFoot),
        (GameAction.Graffiti, Key.T, OnFoot),
        (GameAction.SwitchView, Key.V, OnFoot),
        (GameAction.Help, Key.F1, Anywhere),
        (GameAction.Back, Key.Escape, OnFoot),
        (GameAction.FreeCursor, Key.LeftControl, Anywhere),
        (GameAction.EnterVehicle, Key.F, OnFoot),
        (GameAction.RideVehicle, Key.H, OnFoot),
        (GameAction.LaunchDrone, Key.Digit8, OnFoot),
        (GameAction.LaunchToyCar, Key.Digit9, OnFoot),
        (GameAction.PickUpGadget, Key.X, OnFoot),
        (GameAction.Accelerate, Key.W, Vehicles),
        (GameAction.Reverse, Key.S, Vehicles),
        (GameAction.SteerLeft, Key.A, Vehicles),
        (GameAction.SteerRight, Key.D, Vehicles),
        (GameAction.Brake, Key.Space, KeyUse.Wheels),
        (GameAction.Climb, Key.LeftShift, Fliers),
        (GameAction.Descend, Key.Space, Fliers),
        (GameAction.TurnLeft, Key.Q, KeyUse.Drone),
        (GameAction.TurnRight, Key.E, KeyUse.Drone),
        (GameAction.ExitVehicle, Key.Escape, Vehicles),
        (GameAction.Refuel, Key.R, Tanked),
        (GameAction.FireMissile, Key.F, KeyUse.Helicopter),
        (GameAction.FireShell, Key.F, KeyUse.Tank),
        (GameAction.DroneFire, Key.MouseLeft, KeyUse.Drone),
        (GameAction.DroneBlast, Key.X, KeyUse.Drone),
        (GameAction.BackToPocket, Key.P, Gadgets),
        (GameAction.PushToTalk, Key.Y, Anywhere),
        (GameAction.MarkWheel, Key.Q, OnFoot),
        (GameAction.MessageWheel, Key.U, Anywhere),
        (GameAction.FireVehicleWeapon, Key.MouseLeft, KeyUse.Tank | KeyUse.Helicopter),
        (GameAction.Chat, Key.Enter, Anywhere),
    ];

    public BindingTable()
    {
        // Comes before any file access, so a missing line, a bad line or a failed read still
        // leaves a working key.
        foreach (var (action, key, use) in Defaults)
            (Keys[(int)action], Uses[(int)action]) = (key, use);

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
            // Reached when the file can't be read or written. Reading finishes before Overlay
            // starts, so the keys are still the plain defaults here.
            Log.Warning($"Using the default keys: {error.Message}");
        }
    }

    /// <summary>By action.</summary>
    public Key[] Keys { get; } = new Key[Defaults.Length];

    /// <summary>By action.</summary>
    public KeyUse[] Uses { get; } = new KeyUse[Defaults.Length];

    /// <summary>
    /// By key: the number of the frame after the one whose press was last taken. By key and not by action, so that the
    /// Escape that closes a screen does not also leave the vehicle.
    /// </summary>
    public long[] TakenUntil { get; } = new long[(int)Enum.GetValues<Key>().Max() + 1];

    private static void WriteDefaults(string path)
    {
        // Both header lines begin with #, so Overlay skips them when it reads this file at a later
        // start.
        var text = new StringBuilder()
            .AppendLine("# One key for each action. Delete a line, or this file, to get the default back.")
            .AppendLine($"# Keys: {string.Join(' ', Enum.GetNames<Key>())}");
        foreach (var (action, key, _) in Defaults)
            text.AppendLine($"{action}: {key}");
        // Does nothing if the folder exists; without the folder the write below would fail.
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
        // Marks actions with a valid line in the file. A line that fails to parse leaves its
        // action unmarked, so that default can still yield to a choice.
        var chosen = new bool[Defaults.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            // Drops everything after the first #, then trims around the colon: "Reload: T # near"
            // becomes "Reload" and "T". A blank or comment-only line becomes one empty string,
            // which is skipped without a warning.
            var entry = lines[i].Split('#')[0].Split(':', StringSplitOptions.TrimEntries);
            if (entry is [""])
                continue;
            // If an action has several valid lines, the last one wins. "None" is accepted as a key
            // and counts as a choice, so an action can be left without a key on purpose.
            if (entry.Length == 2 && TryName(entry[0], out GameAction action) && TryName(entry[1], out Key key))
                (Keys[(int)action], chosen[(int)action]) = (key, true);
            else
                Log.Warning($"{KeyBindings.FileName}, line {i + 1}: \"{lines[i]}\" is no binding; the default stays.");
        }
        // Runs after the whole file is read, since a later line may choose the key that an earlier
        // action has by default.
        YieldToChoices(chosen);
    }

    /// <summary>
    /// A file written before an action existed lacks its line. The action then has its default key, unless the player
    /// gave that key to an action of the same use: his choice stands, and the new action waits for a key of his.
    /// </summary>
    private void YieldToChoices(bool[] chosen)
    {
        for (var action = 0; action < Defaults.Length; action++)
        {
            // Chosen keys are never taken away, even when two of them clash; only defaults give
            // way.
            if (chosen[action] || Keys[action] == Key.None)
                continue;
            for (var other = 0; other < Defaults.Length; other++)
            {
                // All three must hold for a clash: the other key was chosen, it is the same key,
                // and the uses overlap. If the file has "Jump: Enter" and no Chat line, Chat loses
                // Enter, because its use, Anywhere, includes OnFoot. Had Brake been given Left
                // Shift, Sprint would keep it, since Wheels and OnFoot share no bit.
                if (!chosen[other] || Keys[other] != Keys[action] || (Uses[other] & Uses[action]) == 0)
                    continue;
                // Logged before the key is cleared, because the message names it.
                Log.Info(
                    $"{KeyBindings.FileName}: {(GameAction)other} has {Keys[action]}, so {(GameAction)action} has no key."
                );
                Keys[action] = Key.None;
                // One clash is enough; the action has no key left to compare.
                break;
            }
        }
    }
}
