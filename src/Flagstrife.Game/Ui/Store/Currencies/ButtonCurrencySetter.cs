/*
 * Recolours the images of the CrateBg and RentBg entries on the first enable that finds
 * canSetterEnable set, and takes those entries off their loaders. The flag is then off and the
 * list empty, so later enables change nothing unless both are filled again.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Sprites;

namespace Flagstrife.Game.Ui.Store.Currencies;

/// <summary>Gives the price badges of store buttons a plain colour in place of their pictures, once.</summary>
public sealed class ButtonCurrencySetter : Script
{
    [Authored]
    public List<UIAtlasLoaderExtended> listOfSetterButtons = [];

    [Authored]
    public bool canSetterEnable;

    [Authored]
    public Color buttonColor;

    protected override void OnEnable()
    {
        if (!canSetterEnable)
            return;
        canSetterEnable = false;
        foreach (var loader in listOfSetterButtons)
        {
            // FindAll returns a list of its own, so entries can be removed from imagesList inside
            // this loop.
            foreach (var badges in loader.imagesList.FindAll(entry => entry.imagesName is "CrateBg" or "RentBg"))
            {
                badges.imageList.ForEach(image => image.Color = buttonColor);
                loader.imagesList.Remove(badges);
            }
        }
        listOfSetterButtons.Clear();
    }
}
