using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>The base of components that feed the raw touches of one finger to a control.</summary>
public abstract class BaseInputHelper : Script
{
    protected const int NoFinger = -1;

    public int LastFingerId { get; protected set; } = NoFinger;

    protected PointerEvent PointerEventDataCache { get; } = new();
}
