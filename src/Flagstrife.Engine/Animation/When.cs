namespace Flagstrife.Engine.Animation;

/// <summary>A condition of a transition: a parameter lies inside, or outside, a range.</summary>
public readonly record struct When(string Parameter, float Least, float Most, bool Inside = true)
{
    /// <summary>A bool is true, or a trigger was fired.</summary>
    public static When Is(string parameter) => Equal(parameter, 1);

    public static When Not(string parameter) => Equal(parameter, 0);

    public static When Equal(string parameter, int value) => new(parameter, value, value);

    public static When NotEqual(string parameter, int value) => new(parameter, value, value, Inside: false);

    public static When Above(string parameter, float value) => new(parameter, float.MinValue, value, Inside: false);

    public static When Below(string parameter, float value) => new(parameter, value, float.MaxValue, Inside: false);

    internal bool Accepts(float value) => (value >= Least && value <= Most) == Inside;
}
