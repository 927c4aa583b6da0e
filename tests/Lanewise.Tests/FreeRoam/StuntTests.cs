using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

[Collection(SceneCollection.Name)]
public sealed class StuntTests
{
    [Theory]
    [InlineData(true, StuntActionCam.LongReturnSeconds)]
    [InlineData(false, StuntActionCam.ShortReturnSeconds)]
    public void A_stunt_moment_slows_time_for_016_game_seconds_and_returns_after_its_own_wait(bool longMoment, float gameSeconds)
    {
        using var host = FreeCity.Start();
        host.FrameDuration = 1f / 200f;
        var sm = AbovecityStuntmanager.Instance!;
        var cam = sm.ActionCam!;
        double game0 = host.Runtime.Time.Now, real0 = host.Runtime.Time.RealNow;
        cam.StuntMoment(null, longMoment);
        Assert.True(cam.stuntAcam!.ActiveSelf);

        Assert.True(host.RunUntil(() => host.Runtime.Time.Scale < 0.5f, 1f));
        Assert.InRange(host.Runtime.Time.Now - game0, 0.14, 0.17);
        double slowFrom = host.Runtime.Time.RealNow;
        Assert.True(host.RunUntil(() => host.Runtime.Time.Scale == 1f, 3f));
        Assert.InRange(host.Runtime.Time.RealNow - slowFrom, 1.5, 1.7); // 0.16 s of game time at a tenth of the speed

        Assert.True(host.RunUntil(() => !cam.stuntAcam.ActiveSelf, 10f));
        Assert.InRange(host.Runtime.Time.Now - game0, gameSeconds - 0.02, gameSeconds + 0.02);
        Assert.InRange(host.Runtime.Time.RealNow - real0, gameSeconds + 1.4, gameSeconds + 1.5);
        Assert.True(cam.drvcam!.ActiveSelf);
    }

    [Fact]
    public void Accepting_puts_the_car_on_the_course_and_driving_it_meets_the_jump_and_the_end()
    {
        using var host = FreeCity.Start();
        var sm = AbovecityStuntmanager.Instance!;
        var car = gameManager.instance!.PlayerCar!;
        sm.yestostunt();
        Assert.True(sm.levelenvi!.ActiveSelf);
        host.Advance(8.2f);
        Assert.InRange(car.Object.Position.Y, StuntCourseBuilder.Height - 0.5f, StuntCourseBuilder.Height + 2f);
        Assert.False(sm.ActionCam!.leftbuttonspanel!.ActiveSelf);

        host.Hold(Key.W);
        Assert.True(host.RunUntil(() => sm.ActionCam.stuntAcam!.ActiveSelf, 20f), $"no jump; car at {car.Object.Position}");
        Assert.True(host.RunUntil(() => !sm.OnCourse, 60f), $"never left the course; car at {car.Object.Position}");
        Assert.False(sm.levelenvi.ActiveSelf);
        Assert.True(sm.ActionCam.leftbuttonspanel.ActiveSelf);
    }
}
