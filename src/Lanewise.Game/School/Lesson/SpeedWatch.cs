using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The referee's speed judging: the limit the display shows is the limit judged, once per stretch of road it
/// is shown for. Over it (strictly) for <see cref="OverForSeconds"/> in a row costs the penalty; so does
/// passing the next limit sign over it, when the stretch has not been judged yet. Each sign starts a new
/// stretch with its own limit.
/// </summary>
public sealed class SpeedWatch
{
    /// <summary>Seconds in a row over the limit that cost the penalty between signs.</summary>
    public const float OverForSeconds = RoadRules.OverForSeconds;

    private readonly OverSpeedTimer _timer = new();

    /// <summary>Whether the stretch since the last sign has had its penalty.</summary>
    public bool StretchJudged => _timer.Judged;

    /// <summary>One frame of driving at <paramref name="speed"/> under <paramref name="level"/>'s limit.</summary>
    public void Drive(DrivingManager dm, LevelHolder level, float speed, float dt)
    {
        if (_timer.Drive(speed, level.speedLimit, dt))
        {
            Judge(dm, level.speedLimit, $"{Kmh(speed)} for {_timer.OverSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s", "");
        }
    }

    /// <summary>A limit sign: the stretch before it is judged at the sign (if not yet), then its limit is shown and judged.</summary>
    public void PassSign(DrivingManager dm, LevelHolder level, SceneObject zone, messageHolder? data, float speed, SoundManager? sound)
    {
        dm.tmpSign = data?.signImage ?? "";
        DisableBox(zone);
        if (_timer.AtSign(speed, level.speedLimit))
        {
            Judge(dm, level.speedLimit, $"{Kmh(speed)} at the sign", zone.Name);
        }
        else if (!RoadRules.IsOver(speed, level.speedLimit))
        {
            sound?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        }

        if (data == null)
        {
            Broken(zone, "speed-limit zone without its messageHolder");
            return;
        }

        level.speedLimit = data.speedLimit;
        _timer.NewStretch();
        if (dm.speedLimitTxt != null)
        {
            dm.speedLimitTxt.Text = level.speedLimit.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Judge(DrivingManager dm, float limit, string measured, string zone)
    {
        string threshold = string.Create(CultureInfo.InvariantCulture, $"limit {limit:0} km/h: over it for {OverForSeconds:0} s, or at the next sign");
        dm.Judge.OverSpeed(new Evidence(measured, threshold, zone));
    }
}
