namespace Lanewise.Game.Shared.Rules;

/// <summary>
/// The speed judging of one car on one stretch of road: over the limit (strictly) for
/// <see cref="RoadRules.OverForSeconds"/> in a row, or over it at the next sign, is one penalty; a stretch
/// is judged once. A new sign starts a new stretch.
/// </summary>
public sealed class OverSpeedTimer
{
    private float _over;

    /// <summary>Whether this stretch has had its penalty.</summary>
    public bool Judged { get; private set; }

    /// <summary>Seconds over the limit in a row until now.</summary>
    public float OverSeconds => _over;

    /// <summary>One frame at <paramref name="kmh"/> under <paramref name="limit"/>; true when the penalty is due now.</summary>
    public bool Drive(float kmh, float limit, float dt)
    {
        if (Judged || dt <= 0f)
        {
            return false;
        }

        _over = RoadRules.IsOver(kmh, limit) ? _over + dt : 0f;
        Judged = _over >= RoadRules.OverForSeconds;
        return Judged;
    }

    /// <summary>Passing the next sign at <paramref name="kmh"/>; true when the stretch's penalty is due at the sign.</summary>
    public bool AtSign(float kmh, float limit)
    {
        if (Judged || !RoadRules.IsOver(kmh, limit))
        {
            return false;
        }

        Judged = true;
        return true;
    }

    /// <summary>A sign: the next stretch begins, not judged yet.</summary>
    public void NewStretch()
    {
        Judged = false;
        _over = 0f;
    }
}
