using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Core.Utilities;

public static partial class Utility
{
    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on. A negative time reads as 0.</summary>
    public static string ClockText(int totalSeconds)
    {
        var (hours, minutes, seconds) = SplitTime(totalSeconds);
        return hours > 0 ? $"{hours:00}:{minutes:00}:{seconds:00}" : $"{minutes:00}:{seconds:00}";
    }

    /// <summary>Shows a <see cref="ClockText"/>. <paramref name="extraAction"/> receives the minutes within the hour and the seconds.</summary>
    public static void SetTimeInText(
        int totalSeconds,
        Text textView,
        Action<int, int>? extraAction = null,
        string? preText = null,
        string? postText = null
    )
    {
        textView.Value = preText + ClockText(totalSeconds) + postText;
        var (_, minutes, seconds) = SplitTime(totalSeconds);
        extraAction?.Invoke(minutes, seconds);
    }

    public static void SetTimeInText(
        float totalSeconds,
        Text textView,
        Action<int, int>? extraAction = null,
        string? preText = null,
        string? postText = null
    ) => SetTimeInText((int)totalSeconds, textView, extraAction, preText, postText);

    public static string ToSeparatedList<T>(this IEnumerable<T>? list, string separator) =>
        string.Join(separator, list ?? []);

    public static string ToCommaSeparateList<T>(this IEnumerable<T>? list) => list.ToSeparatedList(",");

    public static string ToDashSeparateList<T>(this IEnumerable<T>? list) => list.ToSeparatedList("-");

    public static string ToColonSeparateList<T>(this IEnumerable<T>? list) => list.ToSeparatedList(":");

    public static List<T> GetListOfArray<T>(T[] array) => [.. array];

    /// <exception cref="ArgumentException">The number names no value.</exception>
    public static T ToEnum<T>(this int number)
        where T : struct, Enum =>
        Enum.GetName(typeof(T), number)?.ToEnum<T>()
        ?? throw new ArgumentException($"{number} is no {typeof(T).Name}.", nameof(number));

    /// <summary>The value with that name, in any case.</summary>
    /// <exception cref="ArgumentException">The text names no value.</exception>
    public static T ToEnum<T>(this string name)
        where T : struct, Enum => Enum.Parse<T>(name, ignoreCase: true);

    private static (int Hours, int Minutes, int Seconds) SplitTime(int totalSeconds) =>
        totalSeconds < 0 ? default : (totalSeconds / 3600, totalSeconds / 60 % 60, totalSeconds % 60);
}
