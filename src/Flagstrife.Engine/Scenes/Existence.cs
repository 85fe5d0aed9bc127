using System.Diagnostics.CodeAnalysis;

namespace Flagstrife.Engine.Scenes;

/// <summary>Destroyed counts as none.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <summary>For references held by interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? item) =>
        item is not (null or SceneItem { IsDestroyed: true });

    /// <summary>Null for a destroyed item, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : class => item.Exists() ? item : null;
}
