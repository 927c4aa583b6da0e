using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The opening camera flight both schools start a lesson with: one second after the scene starts the camera
/// flies from the lesson's start point through its camera points (<see cref="CameraFlight"/>), in the physics
/// step, and the school decides what happens when it lands. The public fields are the state the designer and
/// the tests see; a test may move <see cref="count"/> or <see cref="EndPos"/> and the flight follows.
/// </summary>
public abstract class CameraFlyIn : Component
{
    public SceneObject? startPos;
    public SceneObject? EndPos;
    public float posSpeed = 12f;
    public float RotSpeed = 30f;
    public bool startAnim;
    public int levelID;
    public int count;
    public SceneObject? temp;

    private SceneObject[] _points = [];
    private CameraFlight? _flight;

    /// <summary>The camera points of the flight being flown (empty before one begins).</summary>
    protected SceneObject[] Points => _points;

    protected override void OnCreated()
    {
        startAnim = false;
        levelID = Runtime.Preferences.GetInt("levelID");
    }

    /// <summary>
    /// Sets up a flight from <paramref name="start"/> through <paramref name="points"/>; false (and nothing
    /// moved) when there is nothing to fly: no start point, fewer than two points, or a leg past the last.
    /// </summary>
    protected bool Prepare(SceneObject? start, SceneObject[] points)
    {
        if (start == null || !CanFly(start, points))
        {
            return false;
        }

        _points = points;
        _flight = null;
        startPos = start;
        EndPos = points[count + 1];
        Object.Position = start.Position;
        Object.Rotation = start.Rotation;
        CallLater(nameof(Delay), 1f);
        return true;
    }

    /// <summary>Whether <see cref="Prepare"/> would start a flight from <paramref name="start"/> through <paramref name="points"/>.</summary>
    protected bool CanFly(SceneObject? start, SceneObject[] points) => start != null && points.Length >= 2 && count + 1 < points.Length;

    /// <summary>Starts the flight; called by name one second after the scene starts.</summary>
    public void Delay() => startAnim = true;

    protected override void OnPhysicsStep()
    {
        if (!startAnim || EndPos == null)
        {
            return;
        }

        var flight = _flight ??= new CameraFlight(_points);
        flight.Count = count;
        flight.EndPos = EndPos;
        bool ended = flight.Step(Object, posSpeed, RotSpeed, Time.Delta);
        count = flight.Count;
        temp = flight.Look ?? temp;
        EndPos = flight.EndPos;
        if (ended)
        {
            startAnim = false;
            Landed();
        }
    }

    /// <summary>What the school does when the camera reaches the last point.</summary>
    protected abstract void Landed();
}
