using System.Globalization;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.World;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// Sets the stage when a lesson starts: its layout switched on, the intro and driving cameras at the layout's
/// points, day, night or rain, the road markings, the traffic, the speed-limit and level plates, and the car
/// at rest with its engine note fitted.
/// </summary>
internal sealed class LessonStage(DrivingManager dm)
{
    public void Set()
    {
        // The lesson's music is the scene's gameplay track, which starts a few seconds in; the splash
        // or menu tune stops here.
        dm.Sound?.StopMusic();
        dm.FitEngineSound();
        dm.levels[dm.levelID].SetActive(true);
        var layout = LevelHolder.LiveIn(dm.Runtime);
        if (layout?.camStartPos != null && dm.cutScenecamera != null)
        {
            dm.cutScenecamera.Position = layout.camStartPos.Position;
            dm.cutScenecamera.Rotation = layout.camStartPos.Rotation;
        }

        if (layout?.camEndPos != null && dm.drv_Camera != null)
        {
            dm.drv_Camera.Position = layout.camEndPos.Position;
            dm.drv_Camera.Rotation = layout.camEndPos.Rotation;
        }

        var lighting = dm.Runtime.ActiveScene.Lighting;
        lighting.Exposure = DrivingManager.DayExposure;
        if (dm.Layout is { IsNight: true })
        {
            lighting.Exposure = DrivingManager.NightExposure;
            SetRoadLook(yellowLine: false);
        }
        else
        {
            SetRoadLook(yellowLine: true);
        }

        if (dm.Layout is { IsRainy: true })
        {
            RainyWeather.Overcast(lighting);
        }

        if (dm.Layout is { TrafficOff: true })
        {
            dm.CallLater(nameof(DrivingManager.Traffic_OFF), 0.1f);
        }

        if (dm.speedLimitTxt != null)
        {
            dm.speedLimitTxt.Text = (dm.levels[dm.levelID].GetComponent<LevelHolder>()?.speedLimit ?? 0f).ToString(CultureInfo.InvariantCulture);
        }

        dm.maxSpeed = dm.Car?.TopSpeed ?? 0f;
        if (dm.levelNo?.Child(1)?.GetComponent<UiText>() is { } plate)
        {
            plate.Text = "LEVEL " + dm.level.ToString(CultureInfo.InvariantCulture);
        }

        if (dm.Holder is { arrow: { } arrow } holder)
        {
            holder.currentpos = arrow.LocalPosition;
        }

        if (dm.Car is { } car)
        {
            car.EngineRunning = false;
        }
    }

    // Every road segment shows the double yellow centre line, or (at night) the dashed white one instead.
    private void SetRoadLook(bool yellowLine)
    {
        dm.road?.Visit(o =>
        {
            if (o.GetComponent<RoadMarkings>() is { } marks)
            {
                marks.DoubleLine = yellowLine;
            }
        });
    }
}
