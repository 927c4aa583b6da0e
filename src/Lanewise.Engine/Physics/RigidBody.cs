using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lanewise.Engine.Physics;

/// <summary>
/// Makes its object move by physics (or, kinematic, by game code). Its shape is made of the colliders on
/// its object and below it that have no rigid body of their own. Forces and impulses added during a frame
/// act at the next physics step; drag is applied every step as velocity *= max(0, 1 - drag * dt).
/// Bodies never sleep, so zones always see them.
/// </summary>
public sealed class RigidBody : Core.Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private BodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _explicitCenterOfMass;

    // The poses the last two physics steps left the object at, for drawing between them.
    private Vector3 _previousPosition;
    private Vector3 _currentPosition;
    private Quaternion _previousRotation = Quaternion.Identity;
    private Quaternion _currentRotation = Quaternion.Identity;

    // Draw correction for one draw stamp: the object's world matrix times this is where it is drawn.
    private Matrix4x4 _drawDelta = Matrix4x4.Identity;
    private long _drawDeltaStamp = -1;

    /// <summary>Mass in kg (used by dynamic bodies). Must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            ShapesDirty = true;
        }
    }

    /// <summary>Linear drag per second: each step velocity *= max(0, 1 - Drag * dt).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body ignores forces and contacts; it moves by its velocity or by <see cref="MovePosition"/>.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            SaveVelocities();
            _isKinematic = value;
            if (Body != null)
            {
                ApplyMotionType();
                ShapesDirty = true;
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Frozen world axes of motion and rotation.</summary>
    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null)
            {
                Body.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    /// <summary>World velocity in m/s.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body != null)
            {
                Body.Velocity = value;
            }
        }
    }

    /// <summary>World angular velocity in rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null)
            {
                Body.AngularVelocity = value;
            }
        }
    }

    /// <summary>Speed in m/s.</summary>
    public float Speed => Velocity.Length();

    /// <summary>
    /// Centre of mass in the object's local frame. Until set it is the volume-weighted centre of the solid
    /// colliders; setting it pins it (<see cref="ResetCenterOfMass"/> goes back to automatic).
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _explicitCenterOfMass ?? AutoCenterOfMass;
        set
        {
            _explicitCenterOfMass = value;
            ShapesDirty = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body != null ? Body.Position : Object.Position + Vector3.Transform(CenterOfMass, Object.Rotation);

    /// <summary>Always false: bodies are kept awake so zones and hits never miss them.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _explicitCenterOfMass = null;
        ShapesDirty = true;
    }

    /// <summary>Velocity of a world point fixed to the body (linear plus the spin about the centre of mass).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Pushes the body through its centre of mass at the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Queue(force, null, mode);

    /// <summary>Pushes the body at a world point (adds spin) at the next physics step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => Queue(force, position, mode);

    /// <summary>Kinematic bodies: moves to this world position during the next step (pushing what is in the way).</summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic)
        {
            Object.Position = position;
            return;
        }

        TargetPosition = position;
    }

    /// <summary>Kinematic bodies: turns to this world rotation during the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic)
        {
            Object.Rotation = rotation;
            return;
        }

        TargetRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>
    /// Where to draw the body's object this frame: between its last two physics poses, by how far game time has
    /// moved past the last step. Game code placing the object since the last step shows at once. Read it after
    /// the frame's physics steps (OnFrame, OnAfterFrame, drawing); game logic keeps using the object's pose.
    /// </summary>
    public Vector3 DrawPosition => ShowsStepPose(out float t) ? Vector3.Lerp(_previousPosition, _currentPosition, t) : Object.Position;

    /// <summary>The rotation to draw the body's object at this frame; see <see cref="DrawPosition"/>.</summary>
    public Quaternion DrawRotation => ShowsStepPose(out float t) ? Quaternion.Slerp(_previousRotation, _currentRotation, t) : Object.Rotation;

    // ---- engine side ------------------------------------------------------------------------

    /// <summary>Forgets the motion so far: the body is drawn at its object's pose until the next step moves it.</summary>
    internal void ResetPoses()
    {
        _currentPosition = _previousPosition = Object.Position;
        _currentRotation = _previousRotation = Object.Rotation;
        _drawDeltaStamp = -1;
    }

    /// <summary>After a physics step wrote the pose to the object: the current pose becomes the previous one.</summary>
    internal void RecordStepPose()
    {
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        _currentPosition = Object.Position;
        _currentRotation = Object.Rotation;
        _drawDeltaStamp = -1;
    }

    /// <summary>Game code placed the object before a step: that place is where the motion of this step starts.</summary>
    internal void RecordTeleport()
    {
        _currentPosition = Object.Position;
        _currentRotation = Object.Rotation;
    }

    /// <summary>
    /// The matrix that carries the object's world matrix (and so that of anything below it) to where it is drawn
    /// now. The interpolated part is worked out once per draw stamp (the fraction does not change within one).
    /// </summary>
    internal Matrix4x4 DrawDelta(long stamp)
    {
        if (!ShowsStepPose(out float t))
        {
            return Matrix4x4.Identity;
        }

        if (_drawDeltaStamp != stamp)
        {
            _drawDeltaStamp = stamp;
            var drawRotation = Quaternion.Slerp(_previousRotation, _currentRotation, t);
            var drawPosition = Vector3.Lerp(_previousPosition, _currentPosition, t);
            var turn = Quaternion.Normalize(drawRotation * Quaternion.Conjugate(_currentRotation));
            _drawDelta = Matrix4x4.CreateTranslation(-_currentPosition) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(drawPosition);
        }

        return _drawDelta;
    }

    /// <summary>True when the object still stands at the last step's pose, with the fraction of the step to draw at.</summary>
    private bool ShowsStepPose(out float t)
    {
        t = 1f;
        var runtime = Object.Runtime;
        if (Body == null || runtime == null || Object.Position != _currentPosition || Object.Rotation != _currentRotation)
        {
            return false;
        }

        t = runtime.Physics.InterpolationFraction;
        return true;
    }


    internal JBody? Body { get; set; }

    internal List<Collider> Colliders { get; } = new();

    internal bool ShapesDirty { get; set; } = true;

    /// <summary>Centre of mass (object-local) the current shapes were built around.</summary>
    internal Vector3 BuiltCenterOfMass { get; set; }

    internal Vector3 AutoCenterOfMass { get; set; }

    internal bool HasExplicitCenterOfMass => _explicitCenterOfMass.HasValue;

    internal long SyncedSignature { get; set; }

    internal Vector3 BuiltScale { get; set; }

    internal Vector3? TargetPosition { get; set; }

    internal Quaternion? TargetRotation { get; set; }

    /// <summary>Impulses waiting for the next step: (impulse, world point or null).</summary>
    internal List<(Vector3 impulse, Vector3? at)> PendingImpulses { get; } = new();

    /// <summary>The velocity game code gave a kinematic body (restored after a <see cref="MovePosition"/> step).</summary>
    internal Vector3 KinematicVelocity => _velocity;

    internal Vector3 KinematicAngularVelocity => _angularVelocity;

    internal void ApplyMotionType()
    {
        if (Body == null)
        {
            return;
        }

        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = _useGravity;
        Body.AllowedMotion = AllowedMotion(_constraints);
    }

    internal void SaveVelocities()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
    }

    private void Queue(Vector3 v, Vector3? at, ForceMode mode)
    {
        if (_isKinematic)
        {
            return;
        }

        const float dt = Timing.GameTime.PhysicsStep;
        var impulse = mode switch
        {
            ForceMode.Force => v * dt,
            ForceMode.Impulse => v,
            ForceMode.VelocityChange => v * _mass,
            ForceMode.Acceleration => v * (dt * _mass),
            _ => v,
        };
        PendingImpulses.Add((impulse, at));
    }

    private static MotionAxes AllowedMotion(BodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & BodyConstraints.FreezePositionX) != 0)
        {
            m &= ~MotionAxes.LinearX;
        }

        if ((c & BodyConstraints.FreezePositionY) != 0)
        {
            m &= ~MotionAxes.LinearY;
        }

        if ((c & BodyConstraints.FreezePositionZ) != 0)
        {
            m &= ~MotionAxes.LinearZ;
        }

        if ((c & BodyConstraints.FreezeRotationX) != 0)
        {
            m &= ~MotionAxes.AngularX;
        }

        if ((c & BodyConstraints.FreezeRotationY) != 0)
        {
            m &= ~MotionAxes.AngularY;
        }

        if ((c & BodyConstraints.FreezeRotationZ) != 0)
        {
            m &= ~MotionAxes.AngularZ;
        }

        return m;
    }

    protected internal override void OnEnabled() => Object.Runtime?.Physics.AddBody(this);

    protected internal override void OnDisabled() => Object.Runtime?.Physics.RemoveBody(this);
}
