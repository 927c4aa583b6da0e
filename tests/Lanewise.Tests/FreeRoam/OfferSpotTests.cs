using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.FreeRoam;

/// <summary>The race and stunt offers come up for a car that stops on their spot and for one that drives through it.</summary>
public sealed class OfferSpotTests
{
    [Theory]
    [InlineData("StuntOffer", 0f)]
    [InlineData("StuntOffer", 20f)]
    [InlineData("RaceOffer", 0f)]
    [InlineData("RaceOffer", 20f)]
    public void Driving_through_or_stopping_on_a_spot_brings_up_its_offer(string spotName, float kmh)
    {
        using var host = FreeCity.Start();
        var car = gameManager.instance!.PlayerCar!;
        var panel = spotName == "StuntOffer" ? AbovecityStuntmanager.Instance!.popupstutnm! : racemanager.instance!.popuptorace!;
        var spot = host.Find(spotName).Position;
        Assert.False(panel.ActiveSelf);

        // Both spots lie in a northbound kerb lane.
        if (kmh == 0f)
        {
            CarRecovery.Place(car, spot + new Vector3(0, 0.3f, 0), RoadGraph.Facing(0));
            host.RunFrames(40);
        }
        else
        {
            CarRecovery.Place(car, spot + new Vector3(0, 0.3f, -25f), RoadGraph.Facing(0));
            bool seen = false;
            Assert.True(host.RunUntil(() =>
            {
                // Held near the speed asked: throttle below it, none above.
                if (car.SpeedKmh < kmh - 1f)
                {
                    host.Hold(Key.W);
                }
                else
                {
                    host.Release(Key.W);
                }

                seen |= panel.ActiveSelf;
                return car.Object.Position.Z > spot.Z + 12f;
            }, 20f), $"the car never got through; at {car.Object.Position}");
            host.Release(Key.W);
            Assert.True(seen, "the offer never came up");
            Assert.InRange(car.SpeedKmh, kmh - 5f, kmh + 5f);
        }

        // Up, and still up with the spot behind the car, until it is answered or the spot is well behind.
        Assert.True(panel.ActiveSelf, $"no offer with the car at {car.Object.Position}");
        CarRecovery.Place(car, spot + new Vector3(0, 0.3f, Offers.KeepMetres + 5f), RoadGraph.Facing(0));
        host.RunFrames(3);
        Assert.False(panel.ActiveSelf, "the offer stayed up with the spot far behind");
    }
}
