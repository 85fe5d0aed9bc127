/*
 * Gathers effect geometry in one flat list, where every four vertices in a row form a quad.
 * Renderers append a rectangle with Add or a band of joined quads with AddRibbon, and Vertices
 * exposes the result. Clear empties the list but keeps its capacity for the next use.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering.Effects;

public readonly record struct EffectVertex(Vector3 Position, Vector3 Normal, PackedColor Color, Vector2 Uv);

/// <summary>A reusable list of quads, four vertices each.</summary>
public sealed class EffectQuads
{
    private readonly List<EffectVertex> _vertices = [];

    /// <summary>
    /// The span looks straight into the list's storage, so finish reading it before appending or
    /// clearing.
    /// </summary>
    public ReadOnlySpan<EffectVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public int Count => _vertices.Count / 4;

    public void Clear() => _vertices.Clear();

    /// <summary>A rectangle that reaches <paramref name="right"/> and <paramref name="up"/> each way from its centre.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Vector3 normal, PackedColor color)
    {
        _vertices.Add(new(center - right - up, normal, color, new Vector2(0f, 0f)));
        _vertices.Add(new(center - right + up, normal, color, new Vector2(0f, 1f)));
        _vertices.Add(new(center + right + up, normal, color, new Vector2(1f, 1f)));
        _vertices.Add(new(center + right - up, normal, color, new Vector2(1f, 0f)));
    }

    /// <summary>A band through the points that faces the eye. Its texture runs along it in u.</summary>
    public void AddRibbon(ReadOnlySpan<Vector3> points, Vector3 eye, float startWidth, float endWidth, ColorRamp colors)
    {
        EffectVertex lastLeft = default,
            lastRight = default;
        for (var i = 0; i < points.Length; i++)
        {
            // With five points the third gets 2 / 4 = 0.5; the floor of 1 spares a single point 0
            // / 0.
            var share = i / MathF.Max(1f, points.Length - 1f);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side =
                Vector3.Cross(along, eye - points[i]).Normalized * (float.Lerp(startWidth, endWidth, share) / 2f);
            var left = new EffectVertex(points[i] - side, Vector3.UnitY, colors.At(share), new Vector2(share, 0f));
            var right = left with { Position = points[i] + side, Uv = new Vector2(share, 1f) };
            // The first point only sets an edge, so n points make n - 1 quads, wound as in Add.
            if (i > 0)
                _vertices.AddRange(lastLeft, lastRight, right, left);
            (lastLeft, lastRight) = (left, right);
        }
    }
}
