/*
 * Builds the town of the driving-school scene without the lesson controller and checks its
 * content, the player's car and the road markings. Town prepares the preferences and the scene
 * table and returns a running host; each test then advances frames or time and inspects the scene
 * objects. IsBelow supports the wiring check by walking up the parents.
 */
using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Traffic;

public sealed class CitySceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_lesson_scene_shows_the_town_with_traffic_and_the_chosen_car(int carSelect)
    {
        using var host = Town(p => p.SetInt("CarSelect", carSelect));
        // Gives the traffic time to be placed before the cars are counted.
        host.RunFrames(120);
        var rt = host.Runtime;
        Assert.Equal(30, rt.FindAllWithTag(TrafficFlow.CarTag).Count);
        for (int i = 0; i < 12; i++)
        {
            Assert.NotNull(rt.Find("Intersection_" + i));
        }

        // Single also proves that the cars not chosen aren't found by the player tag; with
        // CarSelect 4 the one match must be child 4.
        var player = Assert.Single(rt.FindAllWithTag("Player"));
        Assert.Same(host.Find(CityScenes.PlayerCarsName).Child(carSelect), player);
        Assert.NotNull(CameraView.Main(rt));
        Assert.InRange(rt.Renderers.Count, 1500, 6000);

        var holder = player.GetComponent<PlayerHolder>()!;
        // Reflection covers each public SceneObject field of PlayerHolder, so a field added later
        // is checked without a change here. A part that is null or belongs to another car fails
        // under its field's name.
        foreach (var f in typeof(PlayerHolder).GetFields().Where(f => f.FieldType == typeof(Lanewise.Engine.Core.SceneObject)))
        {
            var part = (Lanewise.Engine.Core.SceneObject?)f.GetValue(holder);
            Assert.True(part != null && IsBelow(part, player), $"{f.Name} is wired to a part of the car");
        }

        Assert.True(holder.driver!.ActiveSelf);
        Assert.False(holder.walkDriver!.ActiveSelf);
        Assert.False(holder.headLight!.ActiveSelf);
    }

    // The town as the city content builds it for the lesson scene (the lesson controller adds its own parts on top).
    private static TestHost Town(Action<Lanewise.Engine.Preferences.PreferenceStore>? prefs = null)
    {
        var store = new Lanewise.Engine.Preferences.PreferenceStore();
        // The preferences are filled in before the host exists, so CarSelect is already there when
        // the scene is built.
        prefs?.Invoke(store);
        return TestHost.Custom(new Lanewise.Engine.Scenes.SceneTable().Add(0, GameScenes.DrivingSchoolName, CityScenes.BuildDrivingSchool), 0, store);
    }

    /// <summary>
    /// The walk starts at the object itself, so the root counts as below itself; running out of
    /// parents gives false.
    /// </summary>
    private static bool IsBelow(Lanewise.Engine.Core.SceneObject o, Lanewise.Engine.Core.SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void The_school_car_stands_on_the_road_and_drives_off_on_the_throttle()
    {
        using var host = Town();
        // Lets the car settle on its wheels, so that the rest position isn't taken in mid-fall.
        host.Advance(2f);
        var car = Assert.Single(host.Runtime.FindAllWithTag("Player"));
        var rest = car.Position;
        Assert.InRange(rest.Y, -0.05f, 0.2f);
        // For a unit up vector, 0.99 allows a tilt of about 8 degrees; the 0.98 after driving
        // allows about 11.
        Assert.True(Vector3.Dot(car.Up, Vector3.UnitY) > 0.99f, "upright");

        host.Hold(Key.W);
        host.Advance(3f);
        host.Release(Key.W);
        Assert.True(Vector3.Distance(rest, car.Position) > 5f, "drove off");
        Assert.True(Vector3.Dot(car.Up, Vector3.UnitY) > 0.98f, "still upright");
    }

    [Fact]
    public void Lessons_switch_a_road_between_the_double_line_and_a_dashed_one()
    {
        using var host = Town();
        host.RunFrames(2);
        var marks = host.Find("Road_4_3").GetComponent<RoadMarkings>()!;
        Assert.True(marks.DoubleLineObject.ActiveInHierarchy);
        // No frame runs between this and the checks, so the switch must take effect at once.
        marks.DoubleLine = false;
        Assert.False(marks.DoubleLineObject.ActiveInHierarchy);
        Assert.True(marks.DashesObject.ActiveInHierarchy);
    }
}
