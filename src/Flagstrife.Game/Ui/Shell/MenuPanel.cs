using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>A screen that is opened and closed by switching its object.</summary>
public abstract class MenuPanel : Script
{
    protected static GameData Record => DataManager.Instance.Gamedata;

    public virtual void EnableInUi() => SceneObject.SetActive(true);

    public virtual void DisableInUi() => SceneObject.SetActive(false);
}
