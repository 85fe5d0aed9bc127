using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>"Tomato particle": the sound of a tomato's splash.</summary>
public sealed class TamatoPartical : Script
{
    protected override void OnEnable()
    {
        if (GameManager.localPlayerAvailable)
            Sfx.Play(Constants.TamatoSplat, Transform);
    }
}
