/*
 * Builds the pieces of a lobby tutorial for tests. Control makes an object with a button and its
 * click relay, Step wraps such objects in a numbered record, and Manager starts a
 * TutorialUiManager on the records.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Tutorial;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>Lobby tutorials made of hand-built records, and controls with their relay at a child path.</summary>
internal static class LobbyFixture
{
    /// <summary>A control whose relay sits at the child path.</summary>
    public static SceneObject Control(string name, params int[] path)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var at = root;
        foreach (var index in path)
        {
            // Missing siblings are added until the index exists. For the path 2, 0 the root gets
            // children 0, 1 and 2, and child 2 then gets child 0, which carries the button. An
            // empty path puts it on the root.
            while (at.Transform.Children.Count <= index)
                at.AddChild($"{name} {at.Transform.Children.Count}");
            at = at.Transform.Children[index].SceneObject;
        }
        var button = at.Add<Button>();
        at.Add<TutorialUIButtonClick>(relay => relay.weaponPickButton = button);
        return root;
    }

    /// <summary>
    /// The type argument picks the command: its name is stored in the record, not an instance.
    /// </summary>
    public static TutorialStepReferences Step<T>(int number, params (string Name, SceneObject Reference)[] references)
        where T : ICommand =>
        new()
        {
            stepNo = number,
            executionClassName = TutorialSteps.NameOf<T>(),
            references =
            [
                .. references.Select(reference => new TutorialReference(reference.Name, reference.Reference.Transform)),
            ],
        };

    /// <summary>A lobby tutorial for a new player.</summary>
    public static TutorialUiManager Manager(params TutorialStepReferences[] records)
    {
        // The saved step is reset before the manager exists, so progress from an earlier test
        // cannot carry over.
        DataManager.Instance.Gamedata.TutorialStepId = 0;
        var holder = new SceneObject("Lobby tutorial");
        // The holder stays inactive until the records are set, so the manager first becomes active
        // with them in place.
        holder.SetActive(false);
        var manager = holder.Add<TutorialUiManager>(added => added.tutorialStepReferences = [.. records]);
        holder.SetActive(true);
        return manager;
    }
}
