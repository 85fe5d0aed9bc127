/*
 * Lets the player pick a tile from a scroll view and puts the texture of that name on a preview.
 * OnEnable spawns the atlas and the texture set that the other methods draw on, OnStart restores
 * the saved choice through Choose, and OnDisable destroys both. Choose changes only the screen;
 * the name reaches the save file through OnOkClicked.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Tools;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>
/// A choice of colours from before there were clothes. Each tile of the grid is named after its texture, and holds a
/// selection mark, a background and a picture.
/// </summary>
public sealed class CharacterSelectionPanel : Script, IButtonAnimation
{
    private const float SelectedScale = 1.1f;

    [Authored]
    public Image topBar,
        bottomBar,
        okButton,
        backButton;

    [Authored]
    public ScrollView scrollView;

    [Authored]
    public Renderer preview;

    /// <summary>The tile that is chosen; at first, the one to use when nothing is saved.</summary>
    [Authored]
    public SceneObject? selected;

    private Atlas? _atlas;
    private TextureReferencesByName? _textures;

    private IReadOnlyList<Transform> Tiles => scrollView.Content.Children;

    public void Choose(SceneObject tile)
    {
        // The old mark goes off before the call below, which takes the field by ref and may
        // replace it. Choosing the same tile again turns its mark off and then on.
        selected?.Transform.Children[0].SceneObject.SetActive(false);
        Utility.ToggleSliderSelection(tile, ref selected, this);
        tile.Transform.Children[0].SceneObject.SetActive(true);
        _textures?.AssignTexture(preview, tile.Name);
    }

    public void OnOkClicked() => new CharacterConfigurationData { clothColorName = selected?.Name ?? "" }.Save();

    public void ScaleUp(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, new Vector3(SelectedScale), time).Eased(ease);

    public void ScaleDown(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, Vector3.One, time).Eased(ease);

    protected override void OnEnable()
    {
        _atlas = Resources.Load<Template>("CharacterSelectionScreenAtlas")?.Spawn().Get<Atlas>();
        _textures = Resources.Load<Template>("PlayerTextureReferences")?.Spawn().Get<TextureReferencesByName>();
        _atlas?.AssignSprite(topBar, Constants.TopBarSpriteString);
        _atlas?.AssignSprite(bottomBar, Constants.BottomBarSpriteString);
        _atlas?.AssignSprite(okButton, Constants.ButtonbgSpriteString);
        _atlas?.AssignSprite(backButton, Constants.ButtonbgSpriteString);
        foreach (var tile in Tiles)
        {
            // Paired with the tile's children by position, so their order matters: mark,
            // background, picture. Zip stops at the shorter side, which leaves further children
            // alone.
            string[] sprites = [Constants.ThumbnailSelectSpriteString, Constants.ThumbnailbgSpriteString, tile.Name];
            foreach (var (layer, sprite) in tile.Children.Zip(sprites))
                _atlas?.AssignSprite(layer.Require<Image>(), sprite);
        }
    }

    protected override void OnStart()
    {
        var savedName = CharacterConfigurationData.Load().clothColorName;
        if (Tiles.FirstOrDefault(tile => tile.Name == savedName) is { } saved)
        {
            Choose(saved.SceneObject);
            // Turns the tile's index into a position from 0 to 1: the third of five tiles gives 2
            // / 4 = 0.5. The minimum of 1 avoids dividing zero by zero when there is a single
            // tile.
            scrollView.HorizontalPosition = saved.SiblingIndex / MathF.Max(1f, Tiles.Count - 1);
        }
        else if (selected is not null)
        {
            // No tile bears the saved name, so the default one is chosen and saved straight away,
            // without waiting for the OK button.
            Choose(selected);
            OnOkClicked();
        }
    }

    protected override void OnDisable()
    {
        _atlas.OrNull()?.DestroyAtlas();
        _textures.OrNull()?.DestroyAtlas();
    }
}
