/*
 * Passes part templates to the DemoCharacterBuilder: AddSkinnedMesh sends the authored set1, while
 * SetAccessaries sends whatever list its caller gives.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>The fixed outfit of a tutorial character.</summary>
public sealed class ChangeCloths : Script
{
    [Authored]
    public List<Template> set1 = [];

    [Authored]
    public DemoCharacterBuilder demoCharacterBuilder;

    public void AddSkinnedMesh() => SetAccessaries(set1);

    public void SetAccessaries(List<Template> parts) => demoCharacterBuilder.AddSkinnedMesh(parts);
}
