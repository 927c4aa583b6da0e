using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The shop's two tabs (coins and premium: child 0 and child 1 of the menu's shop panel) and the note that this
/// build sells nothing.
/// </summary>
public sealed class ShopPage(MenuManager menu) : MenuPart(menu)
{
    public SceneObject? premiumBtn;
    public SceneObject? coinsBtn;
    public SceneObject? offerInfoPanel;
    public string shopSelect = "";
    public string shopUnSelect = "";

    public void Coins_fun()
    {
        Menu.shopPanel?.Child(0)?.SetActive(true);
        Menu.shopPanel?.Child(1)?.SetActive(false);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
        SetPictureOf(coinsBtn, shopSelect);
        SetPictureOf(premiumBtn, shopUnSelect);
    }

    public void premium_fun()
    {
        Menu.shopPanel?.Child(0)?.SetActive(false);
        Menu.shopPanel?.Child(1)?.SetActive(true);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
        SetPictureOf(coinsBtn, shopUnSelect);
        SetPictureOf(premiumBtn, shopSelect);
    }

    /// <summary>A coin pack or the premium item: this build sells nothing, so it explains that instead.</summary>
    public void Offer_fun()
    {
        Show(offerInfoPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    private static void SetPictureOf(SceneObject? o, string picture)
    {
        if (o?.GetComponent<UiImage>() is { } img && picture.Length > 0)
        {
            img.Picture = picture;
        }
    }
}
