using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Engine.Scenes;

/// <summary>Destroyed counts as none.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Sprite? sprite) => sprite is { IsDestroyed: false };

    /// <summary>For references held by interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? item) =>
        item is not (null or SceneItem { IsDestroyed: true } or Sprite { IsDestroyed: true });

    /// <summary>Null for a destroyed item, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : class => item.Exists() ? item : null;
}
