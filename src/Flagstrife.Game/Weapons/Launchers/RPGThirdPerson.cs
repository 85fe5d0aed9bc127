using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The rocket launcher on the body, whose left hand brings the next rocket.</summary>
public sealed class RPGThirdPerson : RPG
{
    /// <summary>The share of a reload that the rocket spends in the hand.</summary>
    private const float CarryShare = 0.3f;

    private SceneObject? _leftHandRocket;

    /// <summary>The last part is the spare rocket.</summary>
    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _leftHandRocket = parts[^1]?.SceneObject;
        _leftHandRocket?.SetActive(false);
        _leftHandRocket?.Transform.SetParent(Body.leftHandWeapons, keepWorldPose: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowSpare(false);
    }

    protected override IEnumerator<Wait> ShowLoading(float seconds)
    {
        yield return Wait.Seconds(seconds * RefillShare);
        ShowSpare(IsLive);
        yield return Wait.Seconds(seconds * CarryShare);
        ShowSpare(false);
        ShowRound(true);
    }

    private void ShowSpare(bool shown) => _leftHandRocket.OrNull()?.SetActive(shown);
}
