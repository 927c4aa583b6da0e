using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Decor;

/// <summary>For level design: writes the object's collider box (centre, size, corners, in world space) to the log when the scene starts.</summary>
public sealed class ColliderBounds : Component
{
    private BoxCollider? m_Collider;
    private Vector3 m_Center, m_Size, m_Min, m_Max;

    protected override void OnStarted()
    {
        m_Collider = GetComponent<BoxCollider>();
        if (m_Collider == null)
        {
            return;
        }

        var box = WorldBox.Of(m_Collider);
        (m_Center, m_Size, m_Min, m_Max) = (box.Center, box.Size, box.Min, box.Max);
        Log.Info("Collider Center : " + m_Center);
        Log.Info("Collider Size : " + m_Size);
        Log.Info("Collider bound Minimum : " + m_Min);
        Log.Info("Collider bound Maximum : " + m_Max);
    }
}
