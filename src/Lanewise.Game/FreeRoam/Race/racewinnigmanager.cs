using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// The running race, on the course object: puts two fresh computer cars on their start places each time
/// the course is shown, keeps the live position, ends the race the frame the player has passed every
/// checkpoint, and brakes the cars afterwards.
/// </summary>
public sealed class racewinnigmanager : Component
{
    /// <summary>A computer car counts a checkpoint when it comes this close to it (m).</summary>
    public const float ReachRadius = 12f;

    public List<SceneObject> checkpoints = new();
    public UiTextRef playerRankText = new();
    public SceneObject?[] AICars = new SceneObject?[2];
    public SceneObject[] aiinitialpos = [];
    public SceneObject? playerCar;
    private readonly int[] _aiPassed = new int[2];

    public int Position { get; private set; } = 3;

    protected override void OnEnabled()
    {
        var rm = Runtime.Wiring.Need<racemanager>(nameof(racewinnigmanager));
        if (rm == null)
        {
            return;
        }

        rm.racefinished = false;
        rm.checkpointcount = 0;
        Position = 3;
        foreach (var c in checkpoints)
        {
            if (c.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            c.GetComponent<triggerscheckpoints>()?.Reset();
        }

        for (int k = 0; k < rm.raceAicarspre.Length && k < AICars.Length; k++)
        {
            var car = rm.raceAicarspre[k](k);
            if (k < aiinitialpos.Length)
            {
                car.Position = aiinitialpos[k].Position;
                car.Rotation = aiinitialpos[k].Rotation;
            }

            Runtime.Spawn(car);
            AICars[k] = car;
            _aiPassed[k] = 0;
            rm.aicars[k] = car;
            rm.ai_drv_con[k] = car.GetComponent<RaceDriver>();
            rm.ai_rb[k] = car.GetComponent<RigidBody>();
        }
    }

    protected override void OnStarted() => playerCar = Runtime.Wiring.Need<racemanager>(nameof(racewinnigmanager))?.currentcarRefrence;

    /// <summary>Straight-line distance from a car to the checkpoint at <paramref name="index"/>; the largest float with none.</summary>
    public float GetDistanceToNextCheckpoint(SceneObject car, int index)
    {
        if (checkpoints.Count == 0)
        {
            return float.MaxValue;
        }

        var p = checkpoints[Math.Clamp(index, 0, checkpoints.Count - 1)].Position;
        return Vector2.Distance(new Vector2(car.Position.X, car.Position.Z), new Vector2(p.X, p.Z));
    }

    public int CalculatePlayerPosition()
    {
        var rm = Runtime.Wiring.Need<racemanager>(nameof(racewinnigmanager));
        if (rm == null || playerCar == null)
        {
            return 3;
        }

        int total = checkpoints.Count;
        int playerNext = NextFor(rm.checkpointcount);
        float player = RaceStandings.Progress(rm.checkpointcount, GetDistanceToNextCheckpoint(playerCar, playerNext), LegLength(playerNext));
        var others = new List<float>();
        int finishedAhead = 0;
        for (int k = 0; k < AICars.Length; k++)
        {
            if (AICars[k] is not { IsDestroyed: false } car)
            {
                continue;
            }

            // A car through every checkpoint has finished, however far it rolls on past the line.
            if (_aiPassed[k] >= total)
            {
                finishedAhead++;
                others.Add(RaceStandings.Finished(total));
            }
            else
            {
                others.Add(RaceStandings.Progress(_aiPassed[k], GetDistanceToNextCheckpoint(car, _aiPassed[k]), LegLength(_aiPassed[k])));
            }
        }

        // The player crossing the line comes in behind every car that finished before.
        return rm.checkpointcount >= total ? 1 + finishedAhead : RaceStandings.Position(player, others);
    }

    protected override void OnFrame()
    {
        var rm = Runtime.Wiring.Need<racemanager>(nameof(racewinnigmanager));
        if (rm == null)
        {
            return;
        }

        TrackComputerCars();
        if (!rm.racefinished)
        {
            // The place the player finished in stands once the race is over.
            Position = CalculatePlayerPosition();
        }

        if (rm.checkpointcount >= checkpoints.Count && !rm.racefinished)
        {
            rm.StartSequence(rm.onracecomplete());
            rm.brakingcar = true;
            if (rm.winorlosetext != null)
            {
                rm.winorlosetext.Text = RaceStandings.Result(Position);
            }

            rm.racefinished = true;
            return;
        }

        playerRankText.Set(Position.ToString(CultureInfo.InvariantCulture));
        if (rm.brakingcar && rm.rb != null && rm.drv_con != null)
        {
            rm.rb.Velocity = rm.drv_con.SpeedKmh <= 5f ? Vector3.Zero : rm.rb.Velocity * (1f - MathF.Min(1f, Time.FrameDelta));
            rm.drv_con.Brake = 1f;
        }

        if (rm.aibraking)
        {
            foreach (var body in rm.ai_rb)
            {
                if (body != null)
                {
                    body.Velocity *= 1f - MathF.Min(1f, Time.FrameDelta);
                }
            }
        }
    }

    // The player's checkpoints count in any order; the next one to aim for is the first in course order not yet passed.
    private int NextFor(int passed)
    {
        for (int i = 0; i < checkpoints.Count; i++)
        {
            if (checkpoints[i].GetComponent<triggerscheckpoints>() is { Passed: false })
            {
                return i;
            }
        }

        return Math.Min(passed, Math.Max(0, checkpoints.Count - 1));
    }

    private float LegLength(int index)
    {
        if (checkpoints.Count == 0)
        {
            return 0f;
        }

        index = Math.Clamp(index, 0, checkpoints.Count - 1);
        var to = checkpoints[index].Position;
        var from = index == 0 ? (aiinitialpos.Length > 0 ? aiinitialpos[0].Position : to) : checkpoints[index - 1].Position;
        return Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
    }

    private void TrackComputerCars()
    {
        for (int k = 0; k < AICars.Length; k++)
        {
            if (AICars[k] is { IsDestroyed: false } car && _aiPassed[k] < checkpoints.Count
                && GetDistanceToNextCheckpoint(car, _aiPassed[k]) < ReachRadius)
            {
                _aiPassed[k]++;
            }
        }
    }
}
