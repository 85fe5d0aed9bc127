using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Lists of objects of which one stands for the current choice.</summary>
public static class Marks
{
    /// <summary>An index outside the list hides them all.</summary>
    public static void ShowOnly(this List<SceneObject> marks, int chosen)
    {
        for (var index = 0; index < marks.Count; index++)
            marks[index].SetActive(index == chosen);
    }
}
