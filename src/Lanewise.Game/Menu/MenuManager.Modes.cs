using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>Choosing what to drive: the mode panel, the lesson lists, the tracks, the garage; and the shop.</summary>
public sealed partial class MenuManager
{
    /// <summary>Opens the garage: from the play panel, or over the lesson list a lesson was chosen from.</summary>
    public void Garage_fun() => Panels.Push(new GarageScreenPanel(this));

    /// <summary>The garage's big button: plays the chosen lesson, or picks a mode when none is chosen yet.</summary>
    public void GaragePlay_fun()
    {
        if (Panels.Top is GarageScreenPanel { OverLessonList: true })
        {
            Drives.playGame();
        }
        else
        {
            ModeSelection_fun();
        }
    }

    /// <summary>The garage's previous and next buttons.</summary>
    public void ShowCar_fun(int step)
    {
        Garage?.ShowNext(step);
        Garage?.CarLock_fun();
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>
    /// Closes the garage's paint and rim pickers (the garage screen opens them itself) and sends the
    /// camera home to its resting pose with the drag-to-orbit area back.
    /// </summary>
    public void ClosePickers()
    {
        Garage?.ClosePickers();
        Hide(Offers.notCoinPanel);
        Show(orbitImage);
        backPressed = true;
        move = true;
    }

    /// <summary>The play panel's SHOP tile.</summary>
    public void Shop_fun() => Panels.Push(new ShopPanel(this));

    /// <summary>The top bar's shop (also the not-enough-coins dialog's): over the panel that is open.</summary>
    public void ShopTop_fun()
    {
        if (Panels.Top is TopBarShopPanel open)
        {
            open.Enter();
        }
        else
        {
            Panels.Push(new TopBarShopPanel(this));
        }
    }

    /// <summary>The play panel's PLAY: the mode panel over home.</summary>
    public void ModeSelectionStart_fun() => Panels.Push(new ModePanel(this));

    /// <summary>The garage's drive button with no lesson chosen: the mode panel over the garage.</summary>
    public void ModeSelection_fun() => Panels.Push(new ModePanel(this));

    /// <summary>A mode card: 0 the driving lessons, 1 the tracks, 2 the parking lessons (each asks for an interstitial).</summary>
    public void Mode_fun(int mode)
    {
        MenuPanel? list = mode switch
        {
            0 => new DrivingListPanel(this),
            1 => new TrackListPanel(this),
            2 => new ParkingListPanel(this),
            _ => null,
        };

        if (list != null)
        {
            modeNum = mode;
            LeadBackThroughGarage();
            Panels.Push(list);
        }

        admanager.Instance?.ShowGenericVideoAd(mode switch { 0 => "lesson-list", 1 => "track-list", _ => "parking-list" });
    }

    /// <summary>Shows the driving lessons (the list opened from the mode panel, or back to it from the garage).</summary>
    public void SelectLevel_fun()
    {
        if (Panels.Top is DrivingListPanel list)
        {
            list.Return();
        }
        else
        {
            Panels.Push(new DrivingListPanel(this));
        }
    }

    // Back from a list always runs through the mode panel and the garage, as on the route that starts in
    // the garage: a mode panel opened from home gets the garage put under it.
    private void LeadBackThroughGarage()
    {
        if (Panels.Top is ModePanel { Below: HomePanel })
        {
            Panels.InsertUnderTop(GarageScreenPanel.PassedThrough(this));
        }
    }
}
