/*
 * Opens and closes the profile panel and keeps avatar, name and balance labels in step with the
 * stored preferences. There are two ways in: Profile_fun from the play panel and Profile2_fun from
 * the other panels, each with its own closing method. CloseProfile_fun tells them apart by whether
 * backProfileButton is on, since only Profile_fun shows it. Avatar pictures are read from the
 * avatar buttons' child objects, so the child order in the scene matters.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>The profile panel: avatar choice (shown in the top bar) and the player's name.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// The index is the avatar number stored under PrefKeys.Avatar. In each button child 0 is the
    /// selection mark and child 1 holds the picture.
    /// </summary>
    public UiButton?[] avatarButtons = [];
    public UiImage? selectAvatar;
    public UiText? cash;
    public UiText? coinsText;
    public UiText?[] playerNameTexts = [];

    /// <summary>
    /// The title that Profile2_fun replaces, kept until CloseProfile_fun puts it back.
    /// </summary>
    private string _titleBeforeProfile = "";

    /// <summary>
    /// Shows the stored avatar in the panel and on both top-bar buttons, then the name. A number
    /// outside the array or an empty slot changes nothing.
    /// </summary>
    public void CheckAvatar_fun()
    {
        int a = Runtime.Preferences.GetInt(PrefKeys.Avatar);
        if (a < 0 || a >= avatarButtons.Length || avatarButtons[a] is not { } button)
        {
            return;
        }

        button.Object.Child(0)?.SetActive(true);
        string picture = AvatarPicture(button);
        SetPicture(selectAvatar, picture);
        SetPicture(AvatarImage(topAvatar2), picture);
        SetPicture(AvatarImage(topAvatar), picture);
        ShowName();
    }

    /// <summary>
    /// Applies and stores the avatar the player clicked. The index is checked before the marks are
    /// cleared, so a bad one leaves the current mark and the preference alone.
    /// </summary>
    public void SelectAvatar_fun(int avatar)
    {
        if (avatar < 0 || avatar >= avatarButtons.Length || avatarButtons[avatar] is not { } button)
        {
            return;
        }

        // All marks go off first, so that just the new one is lit.
        foreach (var b in avatarButtons)
        {
            b?.Object.Child(0)?.SetActive(false);
        }

        button.Object.Child(0)?.SetActive(true);
        string picture = AvatarPicture(button);
        SetPicture(AvatarImage(topAvatar), picture);
        SetPicture(selectAvatar, picture);
        Runtime.Preferences.SetInt(PrefKeys.Avatar, avatar);
        Sound?.PlaySingleSFX(Shared.Audio.SoundType.ButtonPressed);
    }

    /// <summary>
    /// Opens the profile from the play panel, which it hides. Showing backProfileButton also marks
    /// this way in for CloseProfile_fun and EscapePressed.
    /// </summary>
    public void Profile_fun()
    {
        Show(profilePanel);
        Hide(playPanel);
        SetBackImage(backPanelImage);
        Hide(profileBar);
        Hide(privacyButton);
        Title("PROFILE");
        Hide(topAvatar);
        CheckAvatar_fun();
        Show(backProfileButton);
        SetInteractable(settingButton, false);
        Hide(settingButton);
        Hide(backButton);
    }

    /// <summary>
    /// Returns to the play panel's layout. The garage's way home, backfromgara, ends here too, so
    /// changes to this layout also affect leaving the garage. backCount is not touched; the garage
    /// methods set it to 0 before they call.
    /// </summary>
    public void BackProfile_fun()
    {
        Hide(profilePanel);
        Show(playPanel);
        Show(profileBar);
        Show(privacyButton);
        Hide(profileTxt);
        Show(topAvatar);
        SetBackImage(backMainImage);
        SetInteractable(settingButton, true);
        Hide(backProfileButton);
        Hide(backButton);
        Show(settingButton);
        Runtime.Preferences.SetInt(PrefKeys.profile, 1);
        // A name edit still open is cancelled along with the panel.
        profilePanel?.GetComponentInChildren<NameEntry>()?.Cancel();
    }

    public void Profile2_fun()
    {
        // The title has to be read before Title("PROFILE") replaces it; without a label it is kept
        // as empty text.
        _titleBeforeProfile = profileTxt?.GetComponentInChildren<UiText>()?.Text ?? "";
        Show(profilePanel);
        SetBackImage(backPanelImage);
        Hide(profileBar);
        Hide(privacyButton);
        Title("PROFILE");
        Hide(topAvatar2);
        CheckAvatar_fun();
        SetInteractable(settingButton, false);
    }

    /// <summary>
    /// Restores a home-style top row with settings button and first avatar. CloseProfile_fun
    /// corrects that row afterwards for the panel that is really open.
    /// </summary>
    public void BackProfile2_fun()
    {
        Hide(profilePanel);
        Show(profileBar);
        Show(privacyButton);
        Hide(profileTxt);
        Show(topAvatar);
        SetBackImage(backPanelImage);
        SetInteractable(settingButton, true);
        Show(settingButton);
        Hide(backButton);
        profilePanel?.GetComponentInChildren<NameEntry>()?.Cancel();
    }

    /// <summary>The profile's done button: closes the profile the way it was opened.</summary>
    public void CloseProfile_fun()
    {
        if (backProfileButton is { ActiveSelf: true })
        {
            BackProfile_fun();
        }
        else
        {
            BackProfile2_fun();
            // These steps must follow BackProfile2_fun, which has just hidden the back button and
            // shown the settings button. With backCount 10, for example, the mode panel is open
            // and needs the opposite; 0 and 20 keep the settings button.
            if (backCount is not (0 or 20))
            {
                Show(backButton);
                Hide(settingButton);
            }

            Show(topAvatar2);
            Hide(topAvatar);
            Hide(profileBar);
            Hide(privacyButton);
            Title(_titleBeforeProfile);
        }

        Sound?.PlaySingleSFX(Shared.Audio.SoundType.ButtonPressed);
    }

    /// <summary>Shows the stored player name wherever the menu shows it.</summary>
    public void ShowName()
    {
        // PlayerName cleans the stored text and falls back to the default name, so the labels are
        // not blank.
        string name = MenuDefaults.PlayerName(Runtime.Preferences);
        foreach (var t in playerNameTexts)
        {
            if (t != null)
            {
                t.Text = name;
            }
        }
    }

    /// <summary>Refreshes the coin and cash labels.</summary>
    public void ShowBalances()
    {
        // Only reads the stored amounts, so code that changes them must call this afterwards, as
        // ClaimDay does once the coins are added.
        var prefs = Runtime.Preferences;
        if (cash != null)
        {
            cash.Text = prefs.GetInt(PrefKeys.cash).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (coinsText != null)
        {
            coinsText.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        Garage?.RefreshTotal();
    }

    /// <summary>The picture of an avatar button is the image of its second child.</summary>
    private static string AvatarPicture(UiButton button) => button.Object.Child(1)?.GetComponent<UiImage>()?.Picture ?? "";

    /// <summary>
    /// On the top-bar buttons the picture is on the first child, unlike the avatar buttons, where
    /// it is on the second.
    /// </summary>
    private static UiImage? AvatarImage(SceneObject? topButton) => topButton?.Child(0)?.GetComponent<UiImage>();

    private static void SetPicture(UiImage? image, string picture)
    {
        // AvatarPicture returns empty text when the child or image is missing; the old picture
        // then stays.
        if (image != null && picture.Length > 0)
        {
            image.Picture = picture;
        }
    }
}
