/*
 * Gives tests one view of a lesson in either school, so that the same test body can run against
 * both. Open starts the school's scene, starts the engine unless told not to, and copies the
 * matching parts of that school's manager into the record. The caller owns the result, and
 * disposing it disposes the host.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Parking;

namespace Lanewise.Tests.Lesson;

/// <summary>One school's lesson scene (the driving school's lesson 4 or the parking school's lesson 0), by default after its engine start, read through the controller's design-named fields.</summary>
internal sealed record SchoolCabin(
    TestHost Host,
    CarController Car,
    PlayerHolder Holder,
    SceneObject GearLever,
    Color LitColor,
    SceneObject[] ReverseViews,
    Func<bool> Reversing,
    Func<(bool Left, bool Right)> Indicators) : IDisposable
{
    public SoundManager Sound => LessonSound.In(Host.Runtime)!;

    public static SchoolCabin Open(string school, bool startEngine = true)
    {
        if (school == "driving")
        {
            var host = Lesson.Start(4);
            if (startEngine)
            {
                Lesson.StartEngine(host);
            }

            var dm = host.Dm();
            // The two functions read the manager anew on each call, so tests see the state after a
            // click, while the other values are taken once here. The driving school has no reverse
            // views, hence the empty array.
            return new SchoolCabin(host, Lesson.Car(host), dm.playerCar!.GetComponent<PlayerHolder>()!, dm.gearBtn!, dm.frontLightColor, [],
                () => dm.isGear, () => (dm.leftIndecator, dm.rightIndecator));
        }

        var parking = ParkingLesson.Start(0);
        if (startEngine)
        {
            ParkingLesson.StartEngine(parking);
        }

        var pm = parking.Pm();
        var holder = pm.playerCar!.GetComponent<PlayerHolder>()!;
        // The top camera is always in the list; the back camera joins it only if this car's holder
        // has one.
        SceneObject[] views = [pm.topCamera!, .. holder.backCamera is { } back ? [back] : Array.Empty<SceneObject>()];
        return new SchoolCabin(parking, ParkingLesson.Car(parking), holder, pm.gearBtn!, pm.frontLightColor, views,
            () => pm.isGear, () => (pm.leftIndecator, pm.rightIndecator));
    }

    public void Dispose() => Host.Dispose();
}
