using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>A character of the menus or of the podium, who can be dressed, armed and made to dance.</summary>
public sealed partial class PlayerBodyReference : Script
{
    /// <summary>The animator state in which either body stands.</summary>
    public const string IdleState = "Idle";

    private const string TrailFolder = "TrailPartical/";

    [Authored]
    public bool isMale;

    [Authored]
    public Animator animator;

    [Authored]
    public UiPlayerAimIk? uiPlayerAimIk;

    [Authored]
    public UiPlayerWeapon? uiPlayerWeapon;

    /// <summary>Two for the trails of the hands, then two for the others.</summary>
    [Authored]
    public List<Transform> gliderTrailParentTransforms = [];

    /// <summary>With <see cref="offSet"/>, where the results place this character's label.</summary>
    [Authored]
    public Transform playerWorldPosition;

    [Authored]
    public Vector3 offSet;

    /// <summary>It belongs to the pair on screen.</summary>
    public bool isSelectedPlayer;

    private readonly List<SceneObject> _trails = [];

    public void EnableDisableWeaponPlayer(bool enable)
    {
        uiPlayerAimIk?.Enabled = enable;
        uiPlayerWeapon?.DisableWeaponAnimation(enable);
    }

    /// <summary>"The dance is over": an event of the dance clips.</summary>
    public void DancingAnimationPuruThayu()
    {
        var dancer = (UiReferences.PlayerBodyPartManager.OrNull()?.Player ?? this).animator;
        dancer.SetBool("dance", false);
        dancer.SetInt("DanceId", -1);
    }

    public void SetGliderTrail(int gliderTrailId)
    {
        ClearGliderTrail();
        if (Resources.Load<Template>(TrailFolder + gliderTrailId) is not { } template)
            return;
        var isHandTrail = CommonDataHolder.Instance.gameCommonData.handTrailParticalIds.Contains(gliderTrailId);
        foreach (var anchor in gliderTrailParentTransforms.GetRange(isHandTrail ? 0 : 2, 2))
        {
            var trail = template.Spawn(anchor).Transform;
            (trail.LocalPosition, trail.LocalRotation, trail.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            _trails.Add(trail.SceneObject);
        }
    }

    public void ClearGliderTrail()
    {
        _trails.ForEach(trail => trail.Destroy());
        _trails.Clear();
    }

    /// <summary>Shows the character that was hidden behind the spinner while its body was built.</summary>
    public void OnBodyReady()
    {
        if (!isSelectedPlayer)
            return;
        UiReferences.PlayerBodyPartManager?.CanEnableEquippedPlayer(true);
        UiReferences.LoaderManager?.LoaderDisableInUi();
    }

    protected override void OnEnable() => animator.SetBool("Male", isMale);
}
