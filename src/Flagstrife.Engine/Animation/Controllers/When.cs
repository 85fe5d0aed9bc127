namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>A condition of a transition: a parameter lies inside, or outside, a range.</summary>
public readonly record struct When(ParameterName Parameter, float Least, float Most, bool Inside = true)
{
    /// <summary>A bool is true, or a trigger was fired.</summary>
    public static When Is(ParameterName parameter) => Equal(parameter, 1);

    public static When Not(ParameterName parameter) => Equal(parameter, 0);

    public static When Equal(ParameterName parameter, int value) => new(parameter, value, value);

    public static When NotEqual(ParameterName parameter, int value) => new(parameter, value, value, Inside: false);

    public static When Above(ParameterName parameter, float value) =>
        new(parameter, float.MinValue, value, Inside: false);

    public static When Below(ParameterName parameter, float value) =>
        new(parameter, value, float.MaxValue, Inside: false);

    internal bool Accepts(float value) => (value >= Least && value <= Most) == Inside;
}
