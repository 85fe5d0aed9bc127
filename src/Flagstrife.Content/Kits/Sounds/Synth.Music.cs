using System.Text.RegularExpressions;

namespace Flagstrife.Content.Kits.Sounds;

/// <summary>Makes one note. The signal may ring on for longer than the note is held.</summary>
public delegate Signal SynthInstrument(float seconds, float hertz);

public static partial class Synth
{
    private const float SoftHit = 0.5f;

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        var match = NoteName().Match(note);
        if (!match.Success)
            throw new FormatException($"\"{note}\" is not a note.");
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) - (note[1] == 'b' ? 1 : 0);
        var aboveA4 = semitone - 9 + 12 * (note[^1] - '4');
        return 440f * MathF.Pow(2f, aboveA4 / 12f);
    }

    /// <summary>
    /// Plays a score such as <c>"D4 F4:2 . | D3+F3+A3:4"</c>. A note lasts one step, or as many as follow its colon;
    /// a plus makes a chord, a dot is a rest, and bar lines are only for the reader.
    /// </summary>
    public static Signal Notes(float stepSeconds, string score, SynthInstrument instrument)
    {
        var made = new Dictionary<(string Note, float Steps), Signal>();
        var parts = new List<(float, Signal)>();
        var position = 0f;
        foreach (var word in score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = word.Split(':');
            var steps = halves.Length > 1 ? float.Parse(halves[1]) : 1f;
            foreach (var note in halves[0].Split('+').Where(note => note != "."))
            {
                if (!made.TryGetValue((note, steps), out var signal))
                    made[(note, steps)] = signal = instrument(steps * stepSeconds, Hertz(note));
                parts.Add((position * stepSeconds, signal));
            }
            position += steps;
        }
        return Arrange([.. parts, (position * stepSeconds, Silence(0f))]);
    }

    /// <summary>Plays a drum pattern such as <c>"X..x | X.x."</c>: X is a hit, x a soft one, and a dot a rest.</summary>
    public static Signal Beats(float stepSeconds, string pattern, Signal drum)
    {
        var (soft, rest) = (drum * SoftHit, Silence(stepSeconds));
        return Arrange(
            pattern
                .Where(step => step != '|' && !char.IsWhiteSpace(step))
                .Select(
                    (step, index) =>
                        (
                            index * stepSeconds,
                            step switch
                            {
                                'X' => drum,
                                'x' => soft,
                                '.' => rest,
                                _ => throw new FormatException($"'{step}' is not a drum step."),
                            }
                        )
                )
        );
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}
