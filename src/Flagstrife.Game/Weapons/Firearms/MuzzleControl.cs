using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>Hides a muzzle flash a moment after it was shown.</summary>
public sealed class MuzzleControl : Script
{
    private const float FlashSeconds = 0.02f;

    private float _shownFor;

    protected override void OnEnable() => _shownFor = 0f;

    protected override void OnFrame()
    {
        if (_shownFor >= FlashSeconds)
            SceneObject.SetActive(false);
        _shownFor += Clock.Delta;
    }
}
