/*
 * Checks two things that the core content sets up: the translated texts and which layers block a
 * walker. The constructor installs the content first, as both the tables and the layer rules are
 * read from shared state.
 */
using Flagstrife.Content.Core;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Core;

public sealed class CoreContentTests : EngineTest
{
    public CoreContentTests() => CoreContent.Install();

    [Fact]
    public void EveryTermHasOneTextInEachLanguage()
    {
        Assert.Empty(Translations.Conflicts);
        // Shows that the tables are filled, as two empty ones would pass the other checks. The
        // differences taken both ways then prove equal sets.
        Assert.Contains(Constants.CrateEmpty, Translations.Keys("en"));
        Assert.Empty(Translations.Keys("en").Except(Translations.Keys("es")));
        Assert.Empty(Translations.Keys("es").Except(Translations.Keys("en")));
    }

    [Fact]
    public void AWalkerPassesTheDeadButNotAWall()
    {
        var walker = new SceneObject("Walker") { Layer = GameLayers.Player }.Add<CharacterController>();
        foreach (var (layer, z) in new[] { (GameLayers.DeadBody, 2f), (GameLayers.NearScenery, 5f) })
        {
            var obstacle = new SceneObject("Obstacle") { Layer = layer };
            obstacle.Transform.Position = new Vector3(0f, 0f, z);
            obstacle.Add<BoxCollider>(box => box.Size = new Vector3(4f, 4f, 1f));
        }

        walker.Move(Vector3.UnitZ * 10f);

        // The body spans 1.5 to 2.5 m and is walked through. The wall's face is at 4.5 m, so the
        // walker stops just short of it by its own radius instead of reaching 10 m.
        Assert.InRange(walker.Transform.Position.Z, 3.5f, 4.5f);
    }
}
