/*
 * Shows where damage comes from with arrows turned around the crosshair that fade as the hit ages.
 * DamageTaken gives a new source a holder from inActiveDirections, or refreshes the entry that the
 * source already has. OnFrame then turns and fades each entry through Point until the arrow is
 * spent, and puts its holder back on the free list. A holder is therefore either free or held by
 * one Attacker. The canvas doubles as the switch for this work: while it is off, OnFrame does
 * nothing.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>An arrow around the crosshair for each source of recent damage.</summary>
public sealed class DamageHUD : ComponentBase
{
    private const float SelfTurn = 90f;

    [Authored]
    public Sprite? damageArrow;

    /// <summary>The turn of a holder, in degrees, at which its arrow points ahead.</summary>
    [Authored]
    public float damageArrowOffset = -135f;

    [Authored]
    public float damageArrowDuration = 1f;

    [Authored]
    public float scalefactor = 1.2f;

    [Authored]
    public float scalebackSpeed = 1.2f;

    [Authored]
    public Canvas canvas;

    /// <summary>The free holders. The first child of each is its arrow.</summary>
    [Authored]
    public List<Transform> inActiveDirections = [];

    /// <summary>The view that directions are measured from.</summary>
    public Transform? playerTransform;

    private readonly List<Attacker> _attackers = new(4);

    public void DamageTaken(DamageParameters damageParameters)
    {
        if (damageParameters.originalSource is not { } source || !source.Exists() || !playerTransform.Exists())
            return;

        // A source that already has an arrow keeps it, so repeated hits from one place do not use
        // up the holders.
        var index = IndexOf(source);
        if (index < 0)
        {
            // With every holder taken, a hit from a new source shows no arrow.
            if (inActiveDirections is not [var holder, ..])
                return;
            inActiveDirections.RemoveAt(0);
            index = _attackers.Count;
            _attackers.Add(new Attacker(source, holder, ArrowOf(holder), Clock.Time));
        }

        // Attacker is an immutable value, so the changed copy has to be written back to the list.
        // The new time brings the arrow back to full alpha in Point.
        var attacker = _attackers[index] = _attackers[index] with { DamageTime = Clock.Time };
        attacker.Image.Sprite = damageArrow;
        attacker.Image.Transform.LocalScale = new Vector3(scalefactor);
        Point(attacker, playerTransform);
        canvas.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var holder in inActiveDirections)
        {
            // Holders stay active throughout; alpha alone hides an arrow.
            holder.SceneObject.SetActive(true);
            ArrowOf(holder).Alpha = 0f;
        }
    }

    protected override void OnFrame()
    {
        if (!canvas.Enabled)
            return;

        canvas.Enabled = _attackers.Count > 0;
        for (var i = 0; i < _attackers.Count; i++)
        {
            var attacker = _attackers[i];
            // The alpha is the one that Point set earlier, so a spent arrow is freed on the frame
            // after it reaches 0.
            if (attacker.Image.Alpha <= 0f || !attacker.Origin.Exists() || !playerTransform.Exists())
            {
                attacker.Image.Alpha = 0f;
                inActiveDirections.Add(attacker.Holder);
                _attackers.RemoveAt(i);
                // Removal shifts the later entries down, so the loop ends here and they are
                // handled on the next frame.
                return;
            }
            Point(attacker, playerTransform);
        }
    }

    private static Image ArrowOf(Transform holder) => holder.Children[0].Require<Image>();

    private int IndexOf(Transform source) => _attackers.FindIndex(attacker => attacker.Origin == source);

    private void Point(Attacker attacker, Transform view)
    {
        var bearing = Vector3.SignedAngle(
            view.Forward.Flat,
            (attacker.Origin.Position - view.Position).Flat,
            Vector3.Up
        );
        // At the default offset, a bearing of 90 gives -135 - 90 = -225 degrees. Damage whose
        // source is the view itself has no direction, and gets 90 degrees more.
        var turn = damageArrowOffset - bearing + (attacker.Origin == view ? SelfTurn : 0f);
        attacker.Holder.LocalAngles = new Vector3(0f, 0f, turn);
        // With a duration of 1, the alpha is 0.75 a quarter of a second after the hit and 0 from
        // one second on.
        attacker.Image.Alpha = MathF.Max(0f, 1f - (Clock.Time - attacker.DamageTime) / damageArrowDuration);

        var arrow = attacker.Image.Transform;
        // The cap at 1 keeps a long frame from shrinking the arrow past its normal size.
        arrow.LocalScale = Vector3.Lerp(arrow.LocalScale, Vector3.One, MathF.Min(Clock.Delta * scalebackSpeed, 1f));
    }

    private readonly record struct Attacker(Transform Origin, Transform Holder, Image Image, float DamageTime);
}
