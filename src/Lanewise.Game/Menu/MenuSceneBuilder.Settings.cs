/*
 * Builds the settings panel and the profile sheet and hands their widgets to the menu's Settings
 * and Profile parts, which react to the clicks. The settings pages are cards of one size in one
 * place, and the main page is the one left on, so moving between them means switching cards on and
 * off. Further pages are filled by their own builders. The profile sheet joins a name field, run
 * by a NameEntry component, with a row of avatar buttons. Both parts must exist before this code
 * runs, as it writes their fields and binds their methods.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The settings sheet (main page, personalised-ads page, controls page) and the profile.</summary>
public static partial class MenuSceneBuilder
{
    private static void BuildSettings(SceneObject panels, MenuManager m)
    {
        // Child 0 the main page, child 1 the personalised-ads page, child 2 the controls page, child 3 the accessibility page: each a card
        // of the same size over the dimmed menu.
        var panel = UiBuild.Backdrop(panels, "SettingPanel", MenuLook.Dim);
        var size = new Vector2(1400, 880);
        var at = new Vector2(0, 60);
        // The order of creation fixes the child positions listed above, with the calibration page
        // following as child 4. A new page belongs after these, or the positions shift.
        var main = MenuWidgets.Sheet(panel, "MainPage", "", size, at);
        var personal = MenuWidgets.Sheet(panel, "PersonalisedPage", "", size, at);
        var controls = MenuWidgets.Sheet(panel, "ControlsPage", "", size, at);
        var access = MenuWidgets.Sheet(panel, "AccessibilityPage", "", size, at);
        var calibrate = MenuWidgets.Sheet(panel, "CalibratePage", "", size, at);
        // Holds the heading and the back button apart from the pages, so they stay in place
        // whichever page is showing.
        var sheet = UiBuild.Box(panel, "Frame", UiBuild.Center, at, size);
        MenuWidgets.Heading(sheet, "SETTINGS");
        personal.SetActive(false);
        controls.SetActive(false);
        access.SetActive(false);
        calibrate.SetActive(false);

        // Field and handler names differ from the captions: soundSlider with Sound_fun is the
        // MUSIC row, and musicSlider with Music_fun is the EFFECTS row. Go by the caption when
        // changing either.
        m.Settings.soundSlider = MenuWidgets.Slider(main, "SoundSlider", "MUSIC", new Vector2(0, -310), m.Settings.Sound_fun);
        m.Settings.musicSlider = MenuWidgets.Slider(main, "MusicSlider", "EFFECTS", new Vector2(0, -220), m.Settings.Music_fun);

        WidgetKit.Caption(main, "SteeringCaption", "STEERING", 32, UiBuild.Center, new Vector2(-400, -100), new Vector2(260, 50));
        // The numbers passed to Control_fun stand for arrows 0, wheel 1 and tilt 2, and the
        // picture names set below belong to the same three buttons.
        m.Settings.arrowBtn = ModeChoice(main, "ArrowBtn", SteeringModePictures.Arrows, -100, () => m.Settings.Control_fun(0));
        m.Settings.steeringBtn = ModeChoice(main, "SteeringBtn", SteeringModePictures.Wheel, 110, () => m.Settings.Control_fun(1));
        m.Settings.tiltBtn = ModeChoice(main, "TiltBtn", SteeringModePictures.Tilt, 320, () => m.Settings.Control_fun(2));
        // Each button gets two picture names, the plain one and the same with "_on" for the
        // selected state. Both have to exist as pictures for the swap to work.
        m.Settings.arrowBtnImg = SteeringModePictures.Arrows;
        m.Settings.arrowBtnSelectImg = SteeringModePictures.Arrows + "_on";
        m.Settings.steeringBtnImg = SteeringModePictures.Wheel;
        m.Settings.steeringBtnSelectImg = SteeringModePictures.Wheel + "_on";
        m.Settings.tiltBtnImg = SteeringModePictures.Tilt;
        m.Settings.tiltBtnSelectImg = SteeringModePictures.Tilt + "_on";

        WidgetKit.Caption(main, "QualityCaption", "QUALITY", 32, UiBuild.Center, new Vector2(-400, 40), new Vector2(260, 50));
        // Quality_fun gets 0 for low, 1 for medium and 2 for high. The buttons are stored, so the
        // Settings part can reach them later.
        m.Settings.lowQualityBtn = MenuWidgets.Choice(main, "LowQualityBtn", new Vector2(-100, 40), new Vector2(190, 80), "", "LOW", () => m.Settings.Quality_fun(0));
        m.Settings.mediumQualityBtn = MenuWidgets.Choice(main, "MediumQualityBtn", new Vector2(110, 40), new Vector2(190, 80), "", "MEDIUM", () => m.Settings.Quality_fun(1));
        m.Settings.highQualityBtn = MenuWidgets.Choice(main, "HighQualityBtn", new Vector2(320, 40), new Vector2(190, 80), "", "HIGH", () => m.Settings.Quality_fun(2));

        WidgetKit.Caption(main, "AdsCaption", "PERSONALISED ADS", 32, UiBuild.Center, new Vector2(-340, 150), new Vector2(380, 50));
        m.Settings.personalizedButton = MenuWidgets.Choice(main, "PersonalizedButton", new Vector2(110, 150), new Vector2(400, 80), "", "ALLOWED", m.Settings.Personalized);

        // Buttons 380 wide at x -400, 0 and 400 leave 20 between neighbours, in rows at y 270 and
        // 370.
        var wide = new Vector2(380, 80);
        UiBuild.Button(main, "ControlsButton", "KEYBOARD", UiBuild.Center, new Vector2(-400, 270), wide, Theme.Sky, fontSize: 32).OnClick(m.Settings.OpenControls_fun);
        UiBuild.Button(main, "RateUsButton", "RATE US", UiBuild.Center, new Vector2(0, 270), wide, Theme.Navy, fontSize: 32).OnClick(m.Settings.RateUS_fun);
        UiBuild.Button(main, "MoreGamesButton", "MORE GAMES", UiBuild.Center, new Vector2(400, 270), wide, Theme.Navy, fontSize: 32).OnClick(m.Settings.MoreGame_fun);
        UiBuild.Button(main, "AccessibilityButton", "ACCESSIBILITY", UiBuild.Center, new Vector2(-400, 370), wide, Theme.Sky, fontSize: 32).OnClick(m.Settings.OpenAccessibility_fun);
        UiBuild.Button(main, "PrivacyPolicyButton", "PRIVACY POLICY", UiBuild.Center, new Vector2(0, 370), wide, Theme.Navy, fontSize: 32).OnClick(m.Settings.PrivacyPolicy_fun);

        var text = WidgetKit.Caption(personal, "PersonalisedText", "Personalised ads use what you play to choose the house ads you see. Declining keeps the ads, chosen without your data.", 34, UiBuild.Center, new Vector2(0, -120), new Vector2(1100, 200), bold: false);
        // The text is far longer than one line of the 1100 wide box, so it has to wrap.
        text.Wrap = true;
        // Accepting takes two calls in this order, Accept and then Decline_toMain, which despite
        // its name also belongs to this path. The DECLINE button calls Settings.Decline alone.
        UiBuild.Button(personal, "AcceptPersonalised", "ACCEPT", UiBuild.Center, new Vector2(-250, 110), new Vector2(400, 100), Theme.Go).OnClick(() =>
        {
            m.Settings.Accept();
            m.Settings.Decline_toMain();
        });
        UiBuild.Button(personal, "DeclinePersonalised", "DECLINE", UiBuild.Center, new Vector2(250, 110), new Vector2(400, 100), Theme.Stop).OnClick(m.Settings.Decline);

        // The builders get their page as an argument, and the matching Settings fields are
        // assigned here after them, so a builder should work from its argument and not from the
        // field.
        ControlsPageBuilder.BuildControls(controls, m);
        ControlsPageBuilder.BuildCalibrate(calibrate, m);
        BenchmarkPageBuilder.Build(panel, main, size, at, m);
        m.Settings.controlsPage = controls;
        AccessibilityPageBuilder.Build(access, m);
        m.Settings.accessibilityPage = access;
        m.Settings.calibratePage = calibrate;
        m.Settings.backSettingButton = MenuWidgets.TopButton(sheet, "BackSettingButton", MenuPictures.Back, UiBuild.TopLeft, new Vector2(24, 24), m.Settings.BackSetting_fun);
        // Starts hidden to match the main page showing first; keeping the reference lets the
        // Settings part bring it back.
        m.Settings.backSettingButton.SetActive(false);
        panel.SetActive(false);
        m.settingPanel = panel;

        // Static, so it captures nothing and gets what it needs as arguments. The image is
        // returned because the selected state is shown by changing its picture; the button sits on
        // the same object, so the image itself takes the click.
        static UiImage ModeChoice(SceneObject parent, string name, string picture, float x, Action click)
        {
            var o = UiBuild.Box(parent, name, UiBuild.Center, new Vector2(x, -100), new Vector2(180, 116));
            var img = UiBuild.Image(o, Color.White, picture: picture);
            o.AddComponent(new UiButton()).OnClick(click);
            return img;
        }
    }

    private static void BuildProfile(SceneObject panels, MenuManager m)
    {
        // The sheet is itself the profile panel, without a dimming backdrop of its own, so
        // switching it off hides the whole profile.
        var sheet = MenuWidgets.Sheet(panels, "ProfilePanel", "", new Vector2(1400, 800), new Vector2(0, 60));
        var big = UiBuild.Panel(sheet, "SelectedAvatar", UiBuild.TopLeft, new Vector2(80, 80), new Vector2(300, 300), MenuLook.PlateLight, ImageShape.Circle);
        var bigPic = UiBuild.Stretch(big, "Picture", 10);
        // The first avatar is a starting picture; the image is kept so the Profile part can change
        // it.
        m.Profile.selectAvatar = UiBuild.Image(bigPic, Color.White, picture: MenuPictures.Avatars[0]);
        m.Profile.selectAvatar.CatchesPointer = false;

        WidgetKit.Caption(sheet, "NameCaption", "YOUR NAME", 32, UiBuild.TopLeft, new Vector2(450, 90), new Vector2(400, 50), Theme.Muted);
        var field = UiBuild.Panel(sheet, "NameField", UiBuild.TopLeft, new Vector2(450, 150), new Vector2(640, 96), MenuLook.PlateLight, ImageShape.Rounded, 0.3f);
        var fieldText = UiBuild.Label(field, "Text", MenuDefaults.DefaultName, 44, UiBuild.Left, new Vector2(28, 0), new Vector2(590, 80), TextAlign.Left, bold: true);
        // Sits on the sheet and works on the label it is given. The field and the pencil button
        // both start the same edit.
        var entry = sheet.AddComponent(new NameEntry { field = fieldText });
        field.AddComponent(new UiButton()).OnClick(entry.BeginEdit);
        var edit = UiBuild.Panel(sheet, "EditNameButton", UiBuild.TopLeft, new Vector2(1110, 150), new Vector2(96, 96), Theme.Sky, ImageShape.Rounded, 0.3f);
        UiBuild.Image(UiBuild.Stretch(edit, "Icon", 16), Color.White, picture: MenuPictures.Pencil).CatchesPointer = false;
        edit.AddComponent(new UiButton()).OnClick(entry.BeginEdit);
        // Shares its corner at (1110, 150) with the pencil button and starts hidden. NameEntry
        // receives it as saveButton, and a click commits the name.
        var save = UiBuild.Button(sheet, "SaveNameButton", "SAVE", UiBuild.TopLeft, new Vector2(1110, 150), new Vector2(200, 96), Theme.Go, fontSize: 34);
        save.OnClick(() => entry.Commit());
        save.Object.SetActive(false);
        entry.saveButton = save.Object;
        entry.message = WidgetKit.Caption(sheet, "NameMessage", "", 28, UiBuild.TopLeft, new Vector2(450, 260), new Vector2(860, 44), Theme.Accent, bold: false);

        WidgetKit.Caption(sheet, "AvatarCaption", "CHOOSE YOUR AVATAR", 32, UiBuild.TopLeft, new Vector2(450, 330), new Vector2(600, 50), Theme.Muted);
        // AvatarCount must not exceed the names in MenuPictures.Avatars, which are indexed below.
        // The row starts at 450 in steps of 150, so a sixth button ends at 1330, and a seventh
        // would end at 1480, past the sheet's 1400.
        var avatars = new UiButton?[MenuDefaults.AvatarCount];
        for (int i = 0; i < avatars.Length; i++)
        {
            // Child 0 the tick, child 1 the picture.
            var b = UiBuild.Panel(sheet, "Avatar_" + i.ToString(CultureInfo.InvariantCulture), UiBuild.TopLeft, new Vector2(450 + i * 150, 400), new Vector2(130, 130), MenuLook.PlateLight, ImageShape.Circle);
            // Created before the picture so that it stays child 0; it is then hidden, so no avatar
            // is marked until other code picks one.
            var tick = UiBuild.Panel(b, "Tick", UiBuild.TopRight, new Vector2(8, -8), new Vector2(46, 46), Theme.Go, ImageShape.Circle);
            tick.GetComponent<UiImage>()!.CatchesPointer = false;
            UiBuild.Image(UiBuild.Stretch(tick, "Mark", 8), Color.White, picture: GamePictures.Check).CatchesPointer = false;
            tick.SetActive(false);
            var pic = UiBuild.Stretch(b, "Picture", 6);
            UiBuild.Image(pic, Color.White, picture: MenuPictures.Avatars[i]).CatchesPointer = false;
            // A copy per button, so a click passes that button's own avatar and not the final
            // value of i.
            int avatar = i;
            avatars[i] = b.AddComponent(new UiButton());
            avatars[i]!.OnClick(() => m.Profile.SelectAvatar_fun(avatar));
        }

        m.Profile.avatarButtons = avatars;
        UiBuild.Button(sheet, "ProfileDone", "DONE", UiBuild.Bottom, new Vector2(0, -50), new Vector2(400, 100), Theme.Go).OnClick(m.Profile.CloseProfile_fun);
        sheet.SetActive(false);
        m.profilePanel = sheet;
        // Adds the field's label to the texts already registered instead of replacing them. The
        // list must therefore not be null here, code that assigns it afterwards has to keep this
        // entry, and building the profile twice would add a second label.
        m.Profile.playerNameTexts = [.. m.Profile.playerNameTexts, fieldText];
    }
}
