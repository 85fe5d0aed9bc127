namespace Flagstrife.Engine.Animation.Rig;

/// <summary>A side of the body. Its value is the sign of x on that side.</summary>
public enum BodySide
{
    Left = -1,
    Right = 1,
}
