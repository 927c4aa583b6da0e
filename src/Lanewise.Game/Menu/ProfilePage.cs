using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The profile panel: avatar choice (shown in the top bar) and the player's name. It opens from home (the first
/// avatar button, with its own back button) or over another panel (the second avatar button), and closes the
/// way it was opened.
/// </summary>
public sealed class ProfilePage(MenuManager menu) : MenuPart(menu)
{
    public UiButton?[] avatarButtons = [];
    public UiImage? selectAvatar;
    public UiText?[] playerNameTexts = [];

    private string _titleBeforeProfile = "";

    public void CheckAvatar_fun()
    {
        int a = Prefs.GetInt(PrefKeys.Avatar);
        if (a < 0 || a >= avatarButtons.Length || avatarButtons[a] is not { } button)
        {
            return;
        }

        button.Object.Child(0)?.SetActive(true);
        string picture = AvatarPicture(button);
        SetPicture(selectAvatar, picture);
        SetPicture(AvatarImage(Menu.topAvatar2), picture);
        SetPicture(AvatarImage(Menu.topAvatar), picture);
        ShowName();
    }

    public void SelectAvatar_fun(int avatar)
    {
        if (avatar < 0 || avatar >= avatarButtons.Length || avatarButtons[avatar] is not { } button)
        {
            return;
        }

        foreach (var b in avatarButtons)
        {
            b?.Object.Child(0)?.SetActive(false);
        }

        button.Object.Child(0)?.SetActive(true);
        string picture = AvatarPicture(button);
        SetPicture(AvatarImage(Menu.topAvatar), picture);

        // The inner pages' avatar too, or MODE and LEVELS would show the old face until the next start.
        SetPicture(AvatarImage(Menu.topAvatar2), picture);
        SetPicture(selectAvatar, picture);
        Prefs.SetInt(PrefKeys.Avatar, avatar);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void Profile_fun()
    {
        var m = Menu;
        Show(m.profilePanel);
        Hide(m.playPanel);
        m.SetBackImage(m.backPanelImage);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("PROFILE");
        Hide(m.topAvatar);
        CheckAvatar_fun();
        Show(m.backProfileButton);
        MenuManager.SetInteractable(m.settingButton, false);
        Hide(m.settingButton);
        Hide(m.backButton);
    }

    public void BackProfile_fun()
    {
        var m = Menu;
        Hide(m.profilePanel);
        Show(m.playPanel);
        Show(m.profileBar);
        Show(m.privacyButton);
        Hide(m.profileTxt);
        Show(m.topAvatar);
        m.SetBackImage(m.backMainImage);
        MenuManager.SetInteractable(m.settingButton, true);
        Hide(m.backProfileButton);
        Hide(m.backButton);
        Show(m.settingButton);
        Prefs.SetInt(PrefKeys.profile, 1);
        m.profilePanel?.GetComponentInChildren<NameEntry>()?.Cancel();
    }

    public void Profile2_fun()
    {
        var m = Menu;
        _titleBeforeProfile = m.profileTxt?.GetComponentInChildren<UiText>()?.Text ?? "";
        Show(m.profilePanel);
        m.SetBackImage(m.backPanelImage);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("PROFILE");
        Hide(m.topAvatar2);
        CheckAvatar_fun();
        MenuManager.SetInteractable(m.settingButton, false);
    }

    public void BackProfile2_fun()
    {
        var m = Menu;
        Hide(m.profilePanel);
        Show(m.profileBar);
        Show(m.privacyButton);
        Hide(m.profileTxt);
        Show(m.topAvatar);
        m.SetBackImage(m.backPanelImage);
        MenuManager.SetInteractable(m.settingButton, true);
        Show(m.settingButton);
        Hide(m.backButton);
        m.profilePanel?.GetComponentInChildren<NameEntry>()?.Cancel();
    }

    /// <summary>The profile's done button: closes the profile the way it was opened.</summary>
    public void CloseProfile_fun()
    {
        var m = Menu;
        if (m.backProfileButton is { ActiveSelf: true })
        {
            BackProfile_fun();
        }
        else
        {
            BackProfile2_fun();
            if (m.backCount is not (0 or 20))
            {
                Show(m.backButton);
                Hide(m.settingButton);
            }

            Show(m.topAvatar2);
            Hide(m.topAvatar);
            Hide(m.profileBar);
            Hide(m.privacyButton);
            m.Title(_titleBeforeProfile);
        }

        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>Shows the stored player name wherever the menu shows it.</summary>
    public void ShowName()
    {
        string name = MenuDefaults.PlayerName(Prefs);
        foreach (var t in playerNameTexts)
        {
            if (t != null)
            {
                t.Text = name;
            }
        }
    }

    /// <summary>The picture of an avatar button is the image of its second child.</summary>
    private static string AvatarPicture(UiButton button) => button.Object.Child(1)?.GetComponent<UiImage>()?.Picture ?? "";

    private static UiImage? AvatarImage(SceneObject? topButton) => topButton?.Child(0)?.GetComponent<UiImage>();

    private static void SetPicture(UiImage? image, string picture)
    {
        if (image != null && picture.Length > 0)
        {
            image.Picture = picture;
        }
    }
}
