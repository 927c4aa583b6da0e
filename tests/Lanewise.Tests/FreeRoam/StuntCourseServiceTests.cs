/*
 * Checks that the stunt course is registered per runtime and not shared by the process, using two
 * small scenes that live side by side. The course is reached both through LiveIn and as the
 * runtime's IOffRoadCourse service.
 */
using System.Numerics;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class StuntCourseServiceTests
{
    /// <summary>
    /// Builds only a start marker and the manager that refers to it. Each scene gets a different
    /// start position, so a pose taken from the wrong runtime would show.
    /// </summary>
    private static TestHost Course(Vector3 start) => TestHost.Scene(s =>
    {
        var at = s.Add("startingpostunt");
        at.Position = start;
        s.Add("AbovecityStuntmanager").AddComponent(new AbovecityStuntmanager { startingpostunt = at });
    });

    [Fact]
    public void Each_runtime_has_its_own_stunt_course_and_a_lost_car_on_it_goes_back_to_that_courses_start()
    {
        using var a = Course(new Vector3(1, 2, 3));
        using var b = Course(new Vector3(4, 5, 6));
        a.RunFrames(1);
        b.RunFrames(1);
        var sa = AbovecityStuntmanager.LiveIn(a.Runtime)!;
        var sb = AbovecityStuntmanager.LiveIn(b.Runtime)!;
        Assert.NotSame(sa, sb);
        Assert.Same(a.Runtime, sa.Object.Runtime);

        var restart = a.Runtime.SceneServices.Get<IOffRoadCourse>()!;
        Assert.Null(restart.RestartPose); // off the course the car goes back to the road
        sa.yestostunt();
        Assert.Equal(new Vector3(1, 2, 3), restart.RestartPose!.Value.Position);
        Assert.Null(b.Runtime.SceneServices.Get<IOffRoadCourse>()!.RestartPose);

        // Destroying one manager must withdraw both its registrations while leaving the other
        // runtime's course in place.
        a.Runtime.DestroyNow(sa.Object);
        Assert.Null(AbovecityStuntmanager.LiveIn(a.Runtime));
        Assert.Null(a.Runtime.SceneServices.Get<IOffRoadCourse>());
        Assert.Same(sb, AbovecityStuntmanager.LiveIn(b.Runtime));
    }
}
