/*
 * Checks the notices that DrivingManager raises for kept and broken rules, with their effect on
 * coins, stars, sound and the violation meter. A table of method names feeds one shared test,
 * which calls each by reflection on a running lesson. The other tests cover what a single call
 * cannot show: limits reached by repetition, notices that overlap, and flags that change the
 * outcome. Notices close on simulated time, so the checks fall just before and just after the
 * expected moment.
 */
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class NoticeTests
{
    /// <summary>
    /// The red rows each cost a star and lower the meter; the green ones leave both alone. A null
    /// emoji means the face keeps its picture, and a null clip means that nothing plays on the
    /// effects channel. Texts are compared exactly, so the trailing spaces in some of them matter.
    /// </summary>
    public static TheoryData<string, string, bool, string?, int, int, bool, float, string?> Notices => new()
    {
        // operation, text, green, emoji, delta, star change, meter lowered, closes after, clip on the effects channel
        { nameof(DrivingManager.StopSign_fun), "Stop for stop sign :  + 25", true, HudPictures.HappyEmoji, 25, 0, false, 3f, "followRule" },
        { nameof(DrivingManager.NonStopSign_fun), "Stop for stop sign :  - 25 ", false, HudPictures.SadEmoji, -25, -1, true, 3f, "brakeRuleClip" },
        { nameof(DrivingManager.GiveWay_fun), "GiveWay the Signal :  + 35 ", true, HudPictures.HappyEmoji, 35, 0, false, 2f, "followRule" },
        { nameof(DrivingManager.GiveWayNot_fun), "GiveWay the Signal :  - 35 ", false, HudPictures.SadEmoji, -35, -1, true, 2f, "brakeRuleClip" },
        { nameof(DrivingManager.CrossLine_fun), "Double Line Cross :  - 40", false, HudPictures.SadEmoji, -40, -1, true, 3f, "brakeRuleClip" },
        { nameof(DrivingManager.OverSpeed_fun), "Over Speed Limit :  - 45", false, HudPictures.SadEmoji, -45, -1, true, 3f, "brakeRuleClip" },
        { nameof(DrivingManager.CarHit_fun), "Traffic Vehicle Hit :  - 25", false, HudPictures.SadEmoji, -25, -1, true, 3f, null },
        { nameof(DrivingManager.LeftIndecation_Notifaction), "Left Indecator :  + 30", true, null, 30, 0, false, 3f, null },
        { nameof(DrivingManager.RightIndication_Notifaction), "Right Indecator :  + 30", true, null, 30, 0, false, 3f, null },
    };
    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_notice_shows_its_text_plays_its_sound_and_moves_coins_stars_and_meter(string op, string text, bool green, string? emoji, int delta, int starChange, bool meter, float closeAfter, string? clip)
    {
        using var host = Lesson.Start(4, p => p.SetInt("totalCoins", 100));
        var dm = host.Dm();
        // Two stars are lit first because the count stops at zero: from an empty row a lost star
        // could not be seen.
        dm.StarON_fun();
        dm.StarON_fun();
        var face = dm.statusNotifaction!.Child(1)!.GetComponent<Lanewise.Engine.Ui.UiImage>()!;
        // A marker picture, so that a notice without an emoji can be shown to leave the face
        // untouched.
        face.Picture = "previous";
        var sound = LessonSound.In(host.Runtime)!;
        var effects = sound.SfxAudioSource!;
        int plays = effects.PlayCount;

        // GetMethod with a name alone finds public methods only and throws if there are overloads,
        // so each operation in the table must stay public, single and without parameters.
        typeof(DrivingManager).GetMethod(op)!.Invoke(dm, null);

        // The crash sound of a hit comes from the referee, and the indicator rewards are silent.
        Assert.Equal(clip == null ? plays : plays + 1, effects.PlayCount);
        if (clip != null)
        {
            // The clip column holds the name of a public SoundManager field as plain text, so
            // renaming the field breaks this test at run time, not at compile time.
            Assert.Same(typeof(SoundManager).GetField(clip)!.GetValue(sound), effects.Clip);
            Assert.True(effects.IsPlaying);
        }

        Assert.Equal(text, host.Status());
        Assert.Equal(green ? DrivingManager.NoticeGreen : DrivingManager.NoticeRed, dm.statusText!.Color);
        Assert.Equal(emoji ?? "previous", face.Picture);
        Assert.Equal(100 + delta, host.Coins());
        Assert.Equal(2 + starChange, dm.starCount);
        // One penalty takes a hundredth off a full meter and brings up the warning panel with it.
        Assert.Equal(meter ? 0.99f : 1f, dm.fillerImage!.Fill);
        Assert.Equal(meter, dm.warningPanel!.ActiveSelf);
        Assert.True(dm.statusNotifaction.ActiveSelf);

        // Checks a tenth of a second on either side of the close: for a 2 s notice, open at 1.9 s
        // and closed at 2.1 s.
        host.Advance(closeAfter - 0.1f);
        Assert.True(dm.statusNotifaction.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(dm.statusNotifaction.ActiveSelf);
    }

    [Fact]
    public void A_give_way_leaves_later_rules_judged_and_checkStop_blocks_the_stop_reward()
    {
        using var host = Lesson.Start();
        var dm = host.Dm();
        dm.GiveWay_fun();
        int coins = host.Coins();
        dm.NonStopSign_fun();
        dm.GiveWayNot_fun();
        // Both penalties count although a give-way was rewarded just before: 25 + 35 = 60 coins
        // gone.
        Assert.Equal(coins - 25 - 35, host.Coins());
        coins = host.Coins();

        // With the flag set, stopping at the sign earns nothing; without it the same call pays 25.
        dm.checkStop = true;
        dm.StopSign_fun();
        Assert.Equal(coins, host.Coins());
    }

    [Fact]
    public void Stars_stay_within_zero_and_three_and_coins_may_go_negative()
    {
        using var host = Lesson.Start();
        var dm = host.Dm();
        // Four gains against a limit of three: the last must be ignored.
        for (int i = 0; i < 4; i++)
        {
            dm.StarON_fun();
        }

        Assert.Equal(3, dm.starCount);
        Assert.All(dm.stars, s => Assert.True(s!.ActiveSelf));
        // Five penalties take only the three stars there are, but all five charge coins: 5 × 40 =
        // 200 from an empty balance gives -200.
        for (int i = 0; i < 5; i++)
        {
            dm.CrossLine_fun();
        }

        Assert.Equal(0, dm.starCount);
        Assert.All(dm.stars, s => Assert.False(s!.ActiveSelf));
        Assert.Equal(-200, host.Coins());
    }

    [Fact]
    public void The_meter_turns_red_on_the_51st_penalty_and_fails_the_lesson_on_the_91st()
    {
        using var host = Lesson.Start();
        var dm = host.Dm();
        var green = dm.fillerImage!.Color;
        for (int i = 1; i <= 50; i++)
        {
            dm.ViolationCheck_fun();
        }

        Assert.Equal(green, dm.fillerImage.Color);
        // The 51st call. The 50 before it must leave the colour alone, which pins the exact step
        // of the change.
        dm.ViolationCheck_fun();
        Assert.NotEqual(green, dm.fillerImage.Color);

        for (int i = 52; i <= 90; i++)
        {
            dm.ViolationCheck_fun();
        }

        // Waits longer than the 1.6 s in which a failure shows its result below, so one set off by
        // the 90th penalty or earlier would be seen here.
        host.Advance(2f);
        Assert.False(dm.completePanel!.ActiveSelf);
        dm.ViolationCheck_fun();
        // The driving HUD goes at once on the 91st penalty, while the result panel is looked for
        // only after the delay.
        Assert.False(dm.drvCanves!.ActiveSelf);
        Assert.False(dm.controllButtons!.ActiveSelf);
        host.Advance(1.6f);
        Assert.True(dm.completePanel.ActiveSelf);
        Assert.Equal("LEVEL FAILED", dm.panelHeander!.Text);
        Assert.True(dm.checkComplete);
    }

    [Fact]
    public void A_second_notice_takes_the_newest_place_and_the_first_moves_under_it_until_its_own_close()
    {
        using var host = Lesson.Start();
        var dm = host.Dm();
        var earlier = host.Find("EarlierNotice1");
        dm.CrossLine_fun(); // closes at 3 s
        host.Advance(1f);
        dm.OverSpeed_fun(); // closes at 4 s
        Assert.Equal("Over Speed Limit :  - 45", host.Status());
        Assert.Equal("Double Line Cross :  - 40", earlier.Child(0)!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        // Now at 2.9 s, then 3.1 s and 4.1 s: the first notice closes at its own 3 s although it
        // has moved, and the second stays until 4 s.
        host.Advance(1.9f);
        Assert.True(earlier.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(earlier.ActiveSelf);
        Assert.True(dm.statusNotifaction!.ActiveSelf);
        host.Advance(1f);
        Assert.False(dm.statusNotifaction.ActiveSelf);
    }

    [Fact]
    public void The_instruction_notice_closes_after_two_seconds_and_the_lesson_two_rule_caps_the_top_speed()
    {
        using var host = Lesson.Start(1);
        var dm = host.Dm();
        dm.notifactionImage!.SetActive(true);
        // Set before the close comes due, since closing is what applies the speed cap and the drag
        // and then clears this flag.
        dm.isAfterNotifaction = true;
        dm.CallClose_Notifaction();
        host.Advance(1.9f);
        Assert.True(dm.notifactionImage.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(dm.notifactionImage.ActiveSelf);
        Assert.Equal(30f, host.Car().TopSpeed);
        Assert.False(dm.isAfterNotifaction);
        Assert.Equal(0.01f, dm.playerCar!.GetComponent<Lanewise.Engine.Physics.RigidBody>()!.Drag);
    }

    [Fact]
    public void Stop_fun_adds_a_line_to_the_list_and_grows_it()
    {
        using var host = Lesson.Start();
        var dm = host.Dm();
        var content = dm.scrollRect!.Content!;
        float before = content.GetComponent<Lanewise.Engine.Ui.UiRect>()!.Size.Y;
        dm.Stop_fun();
        Assert.Equal("Stop the Vehicle when there is a stop sign", host.Status());
        Assert.Equal(1, content.ChildCount);
        // The content grows by 75 for the added line, measured against its height before the call.
        Assert.Equal(before + 75, content.GetComponent<Lanewise.Engine.Ui.UiRect>()!.Size.Y);
    }
}
