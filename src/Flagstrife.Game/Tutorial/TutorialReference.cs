using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Tutorial;

/// <summary>A scene object that a step works with, under the name the step looks it up by.</summary>
public readonly record struct TutorialReference(string referenceName, Component reference)
{
    public bool Equals(TutorialReference other) => referenceName == other.referenceName;

    public override int GetHashCode() => referenceName.GetHashCode(StringComparison.Ordinal);
}

/// <summary>One step of a tutorial: its number, the class that carries it out, and the objects it uses.</summary>
public sealed class TutorialStepReferences
{
    public int stepNo;

    /// <summary>The full name of the step's command class, namespace included.</summary>
    public string executionClassName = "";

    /// <summary>What the scene lists; emptied once the manager has indexed it.</summary>
    public List<TutorialReference> references = [];

    /// <summary>The references by name, which is what the steps read.</summary>
    public Dictionary<string, Component> referenceComponents = [];
}
