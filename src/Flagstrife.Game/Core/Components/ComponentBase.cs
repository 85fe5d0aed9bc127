using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Core.Components;

/// <summary>The base of the game's scene components: an <see cref="active"/> flag and quick access to sibling components.</summary>
/// <remarks>An override of the enable or disable hook calls the base hook, or <see cref="active"/> stops following.</remarks>
public abstract class ComponentBase : Script
{
    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool active;

    /// <summary>Set by a subclass that skips its own registration work. The base never reads it.</summary>
    public bool doNotuseLifeCycleMethods;

    /// <summary>Marks a component whose object lives in a pool. It is a label only.</summary>
    public bool isPoolableObject;

    /// <summary>Marks a component that works in the late frame hook. It is a label only: overriding the hook is what schedules it.</summary>
    public bool registerLateUpdate;

    public Transform myTransform => Transform;

    public RectTransform? myRectTransform => Transform as RectTransform;

    public Rigidbody? myRigidbody => field = Cached(field);

    public Renderer? CachedRenderer
    {
        get => field = Cached(field);
        set;
    }

    public Animator? CachedAnimator
    {
        get => field = Cached(field);
        set;
    }

    public AudioSource? CachedAudioSource
    {
        get => field = Cached(field);
        set;
    }

    /// <summary>Undoes whatever the subclass has registered with others.</summary>
    public virtual void UnregisterLifeCycleMethods(bool fromDestroy) { }

    protected override void OnEnable() => active = true;

    protected override void OnDisable() => active = false;

    /// <summary>Looks a sibling component up again only while the remembered one is missing or destroyed.</summary>
    private T? Cached<T>(T? remembered)
        where T : Component => remembered.Exists() ? remembered : Get<T>();
}
