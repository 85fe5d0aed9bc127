/*
 * Shared base of the scrollers. A subclass calls Begin once to settle the material and record its
 * starting tiling and scale, then calls Scroll and reads WantedTiling in its frames.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Scrolls a material's texture, and can keep its tiles the same size as the object is scaled.</summary>
public abstract class TextureScroller : Script
{
    /// <summary>The renderer's when not set.</summary>
    [Authored]
    public Material? material;

    [Authored]
    public bool instantiateMaterial;

    /// <summary>Texture units per second.</summary>
    [Authored]
    public float offsetX,
        offsetY;

    [Authored]
    public bool changeTiling,
        changeXTiling,
        changeYTiling;

    [Authored]
    public float xTileMul = 1f,
        yTileMul = 1f;

    private Vector2 _startTiling;
    private Vector2 _scalePerTile;

    protected Vector2 WantedTiling
    {
        get
        {
            // With scale 2 and tiling 4 at the start, a tile takes 0.5 units; at scale 3 that
            // gives 6 tiles, times the multiplier. An axis that does not follow keeps its starting
            // tiling.
            var following = Scale / _scalePerTile * new Vector2(xTileMul, yTileMul);
            return new(changeXTiling ? following.X : _startTiling.X, changeYTiling ? following.Y : _startTiling.Y);
        }
    }

    private Vector2 Scale => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    protected void Begin(Material animated, Vector2? tiling = null)
    {
        // A copy goes to the renderer as well, so that what is animated is also what is drawn.
        material = instantiateMaterial ? Require<Renderer>().Material = animated.Copy() : animated;
        _startTiling = tiling ?? material.GetTextureScale();
        material.SetTextureScale(MaterialValues.MainTexture, _startTiling);
        // Needs the starting tiling, so it comes last.
        _scalePerTile = Scale / _startTiling;
    }

    /// <summary>
    /// Speed 0.5 over a frame of 0.02 seconds adds 0.01 to the offset.
    /// </summary>
    protected void Scroll(string texture, float speedX, float speedY) =>
        material?.SetTextureOffset(
            texture,
            material.GetTextureOffset(texture) + new Vector2(speedX, speedY) * Clock.Delta
        );
}
