/*
 * Lets catalogue files write vectors, colours and curves as short lists or hex text. Accepts
 * claims a type, then ReadYaml takes one of three routes: a curve through a list of points, a
 * colour through its text, and the rest through the table of number lists. A route gives null for
 * input that does not fit, and ReadYaml turns that null into an error with a position.
 */
using Flagstrife.Engine.Mathematics;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;

namespace Flagstrife.Engine.Assets;

/// <summary>Reads the short forms of vectors, colours and curves in catalogues.</summary>
internal sealed class MathsYamlConverter : IYamlTypeConverter
{
    /// <summary>
    /// Each entry checks the count itself: [1, 2] for a Vector3 gives null, and so an error,
    /// instead of a missing z becoming zero.
    /// </summary>
    private static readonly Dictionary<Type, Func<float[], object?>> FromNumbers = new()
    {
        [typeof(Vector2)] = numbers => numbers is [var x, var y] ? new Vector2(x, y) : null,
        [typeof(Vector3)] = numbers => numbers is [var x, var y, var z] ? new Vector3(x, y, z) : null,
        [typeof(Color)] = numbers =>
            numbers switch
            {
                [var r, var g, var b] => new Color(r, g, b, 1f),
                [var r, var g, var b, var a] => new Color(r, g, b, a),
                _ => null,
            },
    };

    public bool Accepts(Type type) => type == typeof(Curve) || FromNumbers.ContainsKey(Unwrapped(type));

    public object ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer)
    {
        type = Unwrapped(type);
        // Taken before anything is consumed, so that an error points at the value and not at what
        // follows it.
        var start = parser.Current!;
        object? value;
        if (type == typeof(Curve))
            value = ToCurve((Vector2[]?)rootDeserializer(typeof(Vector2[])));
        else if (type == typeof(Color) && parser.TryConsume<Scalar>(out var hex))
            value = Color.TryParse(hex.Value, out var color) ? color : null;
        else
            value = FromNumbers[type]((float[]?)rootDeserializer(typeof(float[])) ?? []);

        return value ?? throw new YamlException(start.Start, start.End, $"This is not a valid {type.Name}.");
    }

    public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
        throw new NotSupportedException("Catalogues are read-only.");

    private static Type Unwrapped(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    /// <summary>
    /// The points have already been through this converter as Vector2: [[0, 1], [2, 5]] arrives as
    /// (0, 1) and (2, 5).
    /// </summary>
    private static Curve? ToCurve(Vector2[]? points) =>
        points is null ? null : Curve.Linear([.. points.Select(point => (point.X, point.Y))]);
}
