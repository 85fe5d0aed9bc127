/*
 * Sends three authored flags to the global shader keywords and logs each one. This happens only on
 * enabling, so a flag changed later takes effect at the next enabling.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>A map maker's switches for the shaders' global keywords.</summary>
public sealed class SetInEditor : Component
{
    [Authored]
    public bool Shadow;

    [Authored]
    public bool Specular;

    [Authored]
    public bool NormalMap;

    protected override void OnEnable()
    {
        Set("GLOBAL_SHADOW", Shadow);
        Set("GLOBAL_SPECULAR", Specular);
        Set("GLOBAL_NORMAL", NormalMap);
    }

    private static void Set(string keyword, bool on)
    {
        RenderWorld.Globals.SetKeyword(keyword, on);
        Log.Info($"{keyword}: {on}");
    }
}
