using System.Collections;
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Showroom;

/// <summary>
/// The VIP showroom: the host's greeting, the walk among the cars, the offer at each car's spot (car 0 free,
/// cars 1 and 2 for coins or a rewarded video), the close-up view with browsing, and play into the free city.
/// Buttons and the intro call <see cref="setFunction"/> with a step number.
/// </summary>
public sealed class vipModeMenu : Component
{
    public string[] messages = [];
    public SceneObject? MessageCanvas;
    public UiText? messageTaxt;
    public AudioClip? selectYourCarVOICEOVER;
    public SceneObject? girl, idleGirl;
    public SceneObject? player, controlls, playerCamera;
    public SceneObject? camera;
    public SceneObject? UICanvas;
    public SceneObject?[] postion = [];
    public SceneObject? popPanel, playPanel, notCoinPanel;
    public UiText? priceText;
    public SceneObject? showRoomCamera;
    public SceneObject?[] showRoomCars = [];
    public SceneObject?[] arrows = [];
    public SceneObject? backBtn, backBtnShowRoom, playBtn;
    public UiText? topHeaderText;
    public SceneObject?[] backToOpen = [];
    public SceneObject? LoadingPenal;
    public AudioClip?[] Soundfx = [];
    public UiText? cash, totalcoins;
    /// <summary>
    /// Entry 0 is the price of car 1, as car 0 has none; PriceOf does the shift. The spread makes a
    /// copy, so changes here leave VipCars.Prices alone.
    /// </summary>
    public int[] carprices = [.. VipCars.Prices];

    /// <summary>The showroom's canvas, shown while the hall is open.</summary>
    public SceneObject? screen;

    /// <summary>
    /// The car that offers, buying and play act on. A spot sets it when the player steps on, and
    /// Browse sets it in the close-up view.
    /// </summary>
    public int carNumber;
    public int sliderNumber;

    /// <summary>The car whose video unlock is pending (1 or 2); 0 = none. Kept for the whole run.</summary>
    public int carnumforads
    {
        get => VipUnlock.Of(Runtime).PendingCar;
        set => VipUnlock.Of(Runtime).PendingCar = value;
    }

    /// <summary>Runs when the hall is left (the composition root shows the menu again).</summary>
    public Action? Left { get; set; }

    protected override void OnDisabled() => screen?.SetActive(false);

    protected override void OnEnabled()
    {
        screen?.SetActive(true);
        if (girl != null)
        {
            girl.Position = girl.Position with { Z = 0 };
        }

        foreach (var a in arrows)
        {
            a?.SetActive(false);
        }
    }

    /// <summary>
    /// Step 1 greets, 2 leaves the hall, 3 opens the close-up view, 99 closes it and 5 plays the
    /// car. Other numbers do nothing.
    /// </summary>
    public void setFunction(int num)
    {
        switch (num)
        {
            case 1:
                StartSequence(talking());
                break;
            case 2:
                Object.SetActive(false);
                foreach (var o in backToOpen)
                {
                    o?.SetActive(true);
                }

                Left?.Invoke();
                break;
            case 3:
                showRoomCamera?.SetActive(true);
                Heading("showRoom");
                backBtnShowRoom?.SetActive(true);
                backBtn?.SetActive(false);
                playBtn?.SetActive(true);
                foreach (var a in arrows)
                {
                    a?.SetActive(true);
                }

                // carNumber may lie outside showRoomCars, so it is clamped. The inner Max keeps
                // the upper bound at 0 for an empty array, since Math.Clamp throws when its
                // maximum is below its minimum.
                sliderNumber = Math.Clamp(carNumber, 0, Math.Max(0, showRoomCars.Length - 1));
                ShowOnly(sliderNumber);
                controlls?.SetActive(false);
                playPanel?.SetActive(false);
                popPanel?.SetActive(false);
                break;
            case 5:
                if (!VipUnlock.IsOpen(Runtime, carNumber))
                {
                    Log.Info($"VIP car {carNumber} is locked; play ignored.");
                    return;
                }

                // The preference holds the car's table index, not its hall number; cutSceneN turns
                // it back with VipCars.NumberOf.
                Runtime.Preferences.SetInt(PrefKeys.CutScenecar, VipCars.TableIndexOf(carNumber));
                Runtime.Preferences.SetInt(PrefKeys.LoadScene, GameScenes.FreeCity);
                LoadingPenal?.SetActive(true);
                break;
            case 99:
                // Has to be off by the time OnFrame sees the flag raised below, because OnFrame
                // drops offers while this camera is active.
                showRoomCamera?.SetActive(false);
                backBtn?.SetActive(true);
                foreach (var a in arrows)
                {
                    a?.SetActive(false);
                }

                backBtnShowRoom?.SetActive(false);
                Heading("VIP Garage");
                controlls?.SetActive(true);
                playBtn?.SetActive(false);
                VipUnlock.Of(Runtime).OfferChanged = true; // the offer of the spot the figure stands on comes back
                break;
        }
    }

    /// <summary>
    /// Takes five seconds in all: three for the first message and two for the second. The player,
    /// the pad, the hall's controls and the spots are switched on only after the second wait.
    /// </summary>
    private IEnumerator talking()
    {
        MessageCanvas?.SetActive(true);
        MessageCanvas?.GetComponent<AudioSource>()?.Play();
        Message(0);
        yield return Wait.Seconds(3f);
        Message(1);
        if (MessageCanvas?.GetComponent<AudioSource>() is { } voice && selectYourCarVOICEOVER != null)
        {
            voice.Clip = selectYourCarVOICEOVER;
            voice.Play();
        }

        yield return Wait.Seconds(2f);
        MessageCanvas?.SetActive(false);
        foreach (var o in new[] { player, controlls, playerCamera, UICanvas })
        {
            o?.SetActive(true);
        }

        foreach (var o in postion)
        {
            o?.SetActive(true);
        }

        camera?.SetActive(false);
        idleGirl?.SetActive(true);
        girl?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var prefs = Runtime.Preferences;
        if (cash != null)
        {
            cash.Text = prefs.GetInt(PrefKeys.cash).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (totalcoins != null)
        {
            totalcoins.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var vip = VipUnlock.Of(Runtime);
        // The flag makes the panels change once per event rather than each frame, so a panel
        // closed by LeftSpot stays closed.
        if (!vip.OfferChanged)
        {
            return;
        }

        // Cleared before the checks below, so an offer they reject is dropped rather than retried
        // each frame; step 99 raises the flag again on leaving the close-up.
        vip.OfferChanged = false;
        if (showRoomCamera is { ActiveSelf: true })
        {
            return; // the close-up view shows no spot offers
        }

        if (carNumber < 0 || carNumber >= VipCars.Count)
        {
            Log.Info($"VIP showroom: no car {carNumber}; offer ignored.");
            return;
        }

        bool open = VipUnlock.IsOpen(Runtime, carNumber);
        popPanel?.SetActive(!open);
        playPanel?.SetActive(open);
        if (!open && priceText != null)
        {
            priceText.Text = $"{VipCars.Cars[carNumber].Shape.Name.ToUpperInvariant()} - {PriceOf(carNumber)} COINS";
        }
    }

    /// <summary>The figure walked off the spot: the offer goes.</summary>
    public void LeftSpot()
    {
        popPanel?.SetActive(false);
        playPanel?.SetActive(false);
    }

    /// <summary>The coins car <paramref name="car"/> costs (car 0 and unknown cars: 0).</summary>
    public int PriceOf(int car) => car is 1 or 2 && car - 1 < carprices.Length ? carprices[car - 1] : 0;

    /// <summary>Buys the offered car with coins. An owned car costs nothing; too few coins shows the not-enough-coins panel.</summary>
    public void unlockcars()
    {
        if (VipUnlock.KeyOf(carNumber) is not { } key)
        {
            Log.Info($"VIP showroom: car {carNumber} is not for sale.");
            return;
        }

        var prefs = Runtime.Preferences;
        if (prefs.GetInt(key) == 1)
        {
            return;
        }

        int price = PriceOf(carNumber);
        int coins = prefs.GetInt(PrefKeys.totalCoins);
        if (coins < price)
        {
            notCoinPanel?.SetActive(true);
            return;
        }

        Coins.AddTo(prefs, PrefKeys.totalCoins, -price);
        prefs.SetInt(key, 1);
        SoundManager.LiveIn(Runtime)?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        popPanel?.SetActive(false);
        playPanel?.SetActive(true);
    }

    /// <summary>Asks for a rewarded video that unlocks the offered car.</summary>
    public void unlockcarsbyrewardevideoads()
    {
        if (VipUnlock.KeyOf(carNumber) == null)
        {
            Log.Info($"VIP showroom: car {carNumber} has no video unlock.");
            return;
        }

        carnumforads = carNumber;
        VipUnlock.Of(Runtime).OfferChanged = true;
        admanager.LiveIn(Runtime)?.ShowRewardedVideAdGeneric(RewardKind.VipCar);
    }

    public void adsshow() => admanager.LiveIn(Runtime)?.ShowGenericVideoAd("vip-hall");

    public void CloseNotEnoughCoins() => notCoinPanel?.SetActive(false);

    /// <summary>
    /// Esc in the hall: closes the not-enough-coins card, leaves the close-up view, or leaves the hall, as the
    /// back button on screen would; nothing while neither back button is up (the host's greeting).
    /// </summary>
    public void Back()
    {
        if (notCoinPanel is { ActiveInHierarchy: true })
        {
            CloseNotEnoughCoins();
        }
        else if (backBtnShowRoom is { ActiveInHierarchy: true })
        {
            setFunction(99);
        }
        else if (backBtn is { ActiveInHierarchy: true })
        {
            setFunction(2);
        }
    }

    public void nextCar() => Browse(+1);

    public void previous() => Browse(-1);

    private void Browse(int step)
    {
        int count = showRoomCars.Length;
        if (count == 0)
        {
            return;
        }

        sliderNumber = ((sliderNumber + step) % count + count) % count;
        carNumber = sliderNumber;
        bool open = VipUnlock.IsOpen(Runtime, sliderNumber);
        if (open)
        {
            // Only a car the player has opened becomes the showroom's choice.
            Runtime.Preferences.SetInt(PrefKeys.CutScenecar, VipCars.TableIndexOf(sliderNumber));
        }

        if (Soundfx.Length > 0 && Soundfx[0] is { } clip && GetComponent<AudioSource>() is { } source)
        {
            source.Clip = clip;
            source.Play();
        }

        ShowOnly(sliderNumber);
        playBtn?.SetActive(open);
    }

    /// <summary>
    /// Switches on the car at k and the others off; a k outside the array hides them all.
    /// </summary>
    private void ShowOnly(int k)
    {
        for (int i = 0; i < showRoomCars.Length; i++)
        {
            showRoomCars[i]?.SetActive(i == k);
        }
    }

    private void Message(int i)
    {
        // An index past the end leaves the previous text standing.
        if (messageTaxt != null && i < messages.Length)
        {
            messageTaxt.Text = messages[i];
        }
    }

    private void Heading(string text)
    {
        if (topHeaderText != null)
        {
            topHeaderText.Text = text;
        }
    }

    /// <summary>Where the walking figure stands (for the host to walk up to).</summary>
    public Vector3 PlayerPosition => player?.Position ?? Object.Position;
}
