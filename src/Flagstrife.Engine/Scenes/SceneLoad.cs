/*
 * Lets a caller poll a requested load, whose due frame is fixed at creation.
 */
namespace Flagstrife.Engine.Scenes;

/// <summary>A requested scene load.</summary>
public sealed class SceneLoad(string name, int dueFrame)
{
    public string Name { get; } = name;

    public bool IsDone { get; internal set; }

    internal int DueFrame { get; } = dueFrame;
}
