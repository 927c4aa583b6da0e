using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// Notices that come close together stand in a column: the newest in the status notice's place, the earlier
/// ones under it with their texts as they were, nothing covering anything at any window shape and HUD scale,
/// and the older ones never outliving the newer, so they fade out in order.
/// </summary>
public class NoticeColumnTests
{
    private static readonly string[] TopRow =
        ["PauseButton", "SettingButton", "LevelNo", "Stars", "ViolationMeter", "Speedometer", "SpeedLimit", "ControllButtons", "CabinColumn"];

    [Fact]
    public void Three_notices_at_once_stand_apart_under_one_another_and_fade_out_oldest_first()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        var status = dm.statusNotifaction!;
        var first = host.Find("EarlierNotice1");
        var second = host.Find("EarlierNotice2");
        dm.CrossLine_fun();
        host.Advance(0.3f);
        dm.GiveWay_fun();
        host.Advance(0.3f);
        dm.LeftIndecation_Notifaction();
        dm.checkPoint!.SetActive(true);
        host.RunFrames(1);

        Assert.Equal("Left Indecator :  + 30", host.Status());
        Assert.Equal("GiveWay the Signal :  + 35 ", Text(first));
        Assert.Equal("Double Line Cross :  - 40", Text(second));
        Assert.Equal(DrivingManager.NoticeRed, second.Child(0)!.GetComponent<UiText>()!.Color);
        string[] names = [.. TopRow, "StatusNotifaction", "EarlierNotice1", "EarlierNotice2", "WarningPanel", "CheckPointNotice"];
        var shown = names.Select(host.Find).ToList();
        var problems = UiLayoutCheck.Problems(host, shown);
        Assert.True(problems.Count == 0, string.Join("; ", problems));

        bool faded = false;
        for (int frame = 0; frame < 400 && status.ActiveSelf; frame++)
        {
            Assert.False(second.ActiveSelf && !first.ActiveSelf, $"frame {frame}: the oldest notice outlived a newer one");
            Assert.False(first.ActiveSelf && !status.ActiveSelf, $"frame {frame}: an earlier notice outlived the newest");
            faded |= first.ActiveSelf && first.GetComponent<UiOpacityGroup>()!.Alpha is > 0f and < 1f;
            host.RunFrames(1);
        }

        Assert.False(status.ActiveSelf || first.ActiveSelf || second.ActiveSelf, "the notices never closed");
        Assert.True(faded, "the earlier notice vanished without fading");
    }

    // The instruction card needs the room under the status notice: the earlier card gives way to it, out of
    // sight, and is back in its place once the card has closed, for what is left of its life; a short
    // dialogue in the card's place closes.
    [Fact]
    public void An_earlier_notice_gives_way_to_the_instruction_card_rather_than_push_it_into_the_dashboard()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        var earlier = host.Find("EarlierNotice1");
        dm.CrossLine_fun();
        dm.OverSpeed_fun();
        dm.engineStartDialog!.SetActive(true);
        dm.notifactionImage!.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(0f, earlier.GetComponent<UiOpacityGroup>()!.Alpha);
        Assert.False(dm.engineStartDialog.ActiveSelf, "the short dialogue stayed up under the instruction card");
        string[] names = [.. TopRow, "StatusNotifaction", "WarningPanel", "NotifactionImage"];
        var problems = UiLayoutCheck.Problems(host, names.Select(host.Find).ToList());
        Assert.True(problems.Count == 0, string.Join("; ", problems));

        dm.notifactionImage.SetActive(false);
        host.RunFrames(1);
        Assert.True(earlier.ActiveSelf);
        Assert.Equal(1f, earlier.GetComponent<UiOpacityGroup>()!.Alpha);
        var ui = host.Runtime.Ui;
        Assert.False(UiLayoutCheck.Overlap(ui.RectOf(earlier), ui.RectOf(dm.statusNotifaction!)));
    }

    private static string Text(SceneObject card) => card.Child(0)!.GetComponent<UiText>()!.Text;
}
