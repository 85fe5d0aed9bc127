namespace Flagstrife.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>Spare lists for activations, which nest.</summary>
    private static readonly Stack<List<Component>> SpareLists = new();

    /// <summary>A spare list longer than this was filled by a whole scene, and gives its room back.</summary>
    private const int LongestSpareList = 4096;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A sleeping tree runs no hooks: it is a template, or it is still being built.</summary>
    internal bool IsAsleep { get; private set; }

    private bool ShouldBeActive =>
        ActiveSelf && !IsAsleep && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>Runs the hooks of the whole subtree before it returns.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivation();
    }

    /// <summary>Wakes several trees as one: all are active before the first hook runs.</summary>
    internal static void Wake(ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
            root.IsAsleep = false;
        RefreshActivation(roots);
    }

    /// <summary>Only for a new object, which has run no hooks.</summary>
    internal void Sleep() => (IsAsleep, ActiveInHierarchy) = (true, false);

    internal void RefreshActivation()
    {
        if (ActiveInHierarchy != ShouldBeActive)
            RefreshActivation([this]);
    }

    private void WakeUnlessBuilding()
    {
        if (!Runtime.Get<SceneSystem>().IsBuilding(this))
            Wake([this]);
    }

    private static void RefreshActivation(ReadOnlySpan<SceneObject> roots)
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
            root.SpreadActivation(affected);
        foreach (var component in affected)
        {
            if (!component.SceneObject.ActiveInHierarchy)
                component.OnObjectDeactivated();
            component.Refresh();
        }
        affected.Clear();
        if (affected.Capacity > LongestSpareList)
            affected.Capacity = 0;
        SpareLists.Push(affected);
    }

    private void SpreadActivation(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        foreach (var component in _components)
            affected.InsertInOrder(component);
        foreach (var child in Transform.ChildList)
            child.SceneObject.SpreadActivation(affected);
    }
}
