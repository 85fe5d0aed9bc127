using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Store.Clothes;

namespace Flagstrife.Game.Tutorial.Lobby;

/// <summary>
/// A lobby step: it lays a copy of one menu control over the menu, waits for a click on the copy's relay, removes the
/// copy, does what the real control does and goes on. A step without its copy waits for ever.
/// </summary>
public abstract class LobbyStep : ICommand
{
    public Dictionary<string, Component> stepReferences = [];

    /// <summary>Where the copy goes.</summary>
    public Transform? _parent;

    /// <summary>The copy on screen, until it is clicked.</summary>
    public SceneObject? _copy;

    /// <summary>The click listener on the copy's relay.</summary>
    public Action? clicked;

    private SceneObject? _relay;

    /// <summary>The names of the parent's and the copy's references.</summary>
    protected abstract (string Parent, string Copy) Names { get; }

    /// <summary>Child indices from the copy's root to its relay.</summary>
    protected virtual int[] RelayPath => [0];

    protected static TutorialUiManager? Manager => TutorialUiManager.Instance;

    public void Execute()
    {
        stepReferences = Manager?.GetTutorialReferencesOfCurrentStep() ?? [];
        var (parent, copy) = Names;
        _parent = stepReferences.GetValueOrDefault(parent)?.Transform;
        if (stepReferences.GetValueOrDefault(copy) is not { } source)
            return;
        _copy = source.SceneObject.Copy(_parent);
        _copy.Transform.LocalScale = Vector3.One;
        _copy.SetActive(true);
        Prepare(_copy);
        _relay = FindRelay(_copy);
        clicked = Clicked;
        _relay?.Send("RegisterClicked", clicked);
    }

    /// <summary>Readies the copy before it listens.</summary>
    protected virtual void Prepare(SceneObject copy) { }

    protected virtual SceneObject? FindRelay(SceneObject copy) => Descend(copy, RelayPath);

    /// <summary>What the real control does, after the copy is gone.</summary>
    protected abstract void Act();

    /// <summary>What comes next; by default the next step at once.</summary>
    protected virtual void Continue() => Manager?.PerformNextStep();

    /// <summary>Runs before the copy goes.</summary>
    protected virtual void BeforeRemoving() { }

    private void Clicked()
    {
        _relay?.Send("UnRegisterClicked", clicked);
        BeforeRemoving();
        _copy?.Destroy();
        Act();
        Continue();
    }

    /// <summary>The next step after a pause, held by the manager.</summary>
    protected static void NextAfter(float seconds)
    {
        if (Manager is { } manager)
            manager.StartRoutine(Later(manager, seconds));

        static IEnumerator<Wait> Later(TutorialUiManager manager, float seconds)
        {
            yield return Wait.Seconds(seconds);
            manager.PerformNextStep();
        }
    }

    /// <summary>The descendant at the child indices, or none when the copy is not laid out so.</summary>
    public static SceneObject? Descend(SceneObject root, params ReadOnlySpan<int> path)
    {
        var at = root.Transform;
        foreach (var index in path)
        {
            if (index >= at.Children.Count)
                return null;
            at = at.Children[index];
        }
        return at.SceneObject;
    }
}

/// <summary>A step over a cloth list: the copy shows what the real list shows, and a click picks "cloth68".</summary>
public abstract class ClothListStep : LobbyStep
{
    /// <summary>The copy's item that carries the relay.</summary>
    public const int RelayItem = 13;

    /// <summary>The name under which a step holds the cloth it picks, which is also its item's name in the lists.</summary>
    public static readonly string TutorialCloth = ClothItem.ObjectName(68);

    protected override (string Parent, string Copy) Names => ("clothSelectParent", "clothSelectButton");

    /// <summary>The real panel's list on screen.</summary>
    protected abstract ClothsSetInScrollview? RealList { get; }

    private static RectTransform? ContentOf(SceneObject copy) => Descend(copy, 0, 0)?.Get<ScrollView>()?.Content;

    protected override void Prepare(SceneObject copy)
    {
        if (RealList is not { } real || ContentOf(copy) is not { } content)
            return;
        var shown = real.clothItems.Where(item => item.SceneObject.ActiveSelf).Select(item => item.SceneObject.Name);
        var names = shown.ToHashSet();
        foreach (var item in content.Children)
            item.SceneObject.SetActive(names.Contains(item.SceneObject.Name));
        if (real.scroll is { } scroll && Descend(copy, 0, 0)?.Get<ScrollView>() is { } mine)
            mine.VerticalPosition = scroll.VerticalPosition;
    }

    protected override SceneObject? FindRelay(SceneObject copy) =>
        ContentOf(copy) is { } content && content.Children.Count > RelayItem
            ? content.Children[RelayItem].SceneObject
            : null;

    protected override void BeforeRemoving() =>
        stepReferences.GetValueOrDefault(TutorialCloth)?.Get<ClothItem>()?.OnClothItemSelect();

    protected override void Act() { }
}

/// <summary>A step over a cloth panel's category tabs: it opens the top-body list, scrolled to where "cloth68" is.</summary>
public abstract class TopBodyStep : LobbyStep
{
    public const float ClothScroll = 0.8f;

    /// <summary>The top-body tab of the cloth panels.</summary>
    public const int TopBodyTab = 1;

    protected override (string Parent, string Copy) Names => ("topBodyParent", "topBodyButton");

    protected override int[] RelayPath => [0, 0];

    protected abstract ClothShelf? Shelf { get; }

    protected override void Act()
    {
        if (Shelf is not { } shelf)
            return;
        shelf.OnCatagoryWiseSetEnable(TopBodyTab);
        shelf.SelectedList?.scroll?.VerticalPosition = ClothScroll;
    }
}

/// <summary>A step on the back button of the store or the inventory.</summary>
public abstract class BackStep : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("backButtonParent", "backButton");
}
