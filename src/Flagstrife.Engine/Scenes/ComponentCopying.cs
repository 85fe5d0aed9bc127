/*
 * Copies through SceneObject.Copy, then finds the counterpart by its position among the components
 * of type T.
 */
namespace Flagstrife.Engine.Scenes;

/// <summary>Copies a component's whole object, and returns the component's counterpart.</summary>
public static class ComponentCopying
{
    extension<T>(T original)
        where T : Component
    {
        public T Copy(Transform? parent = null) => Counterpart(original, original.SceneObject.Copy(parent));

        public T Copy(Vector3 position, Quaternion rotation, Transform? parent = null) =>
            Counterpart(original, original.SceneObject.Copy(position, rotation, parent));
    }

    /// <summary>
    /// Index 1 on the original picks index 1 on the copy, so hooks run during copying must not
    /// disturb that order.
    /// </summary>
    private static T Counterpart<T>(T original, SceneObject copy)
        where T : Component => copy.GetAll<T>()[Array.IndexOf(original.GetAll<T>(), original)];
}
