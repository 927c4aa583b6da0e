/*
 * Checks that a child's rotation composes with its parent's in the same way through matrices and
 * quaternions, and that a world rotation can be set and read back.
 */
using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void World_rotation_of_a_child_agrees_with_its_world_matrix_and_round_trips()
    {
        var parent = new SceneObject("Parent") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.9f) };
        var child = parent.Add(new SceneObject("Child") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) });

        var viaMatrix = Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix);
        Assert.True(Vector3.Distance(viaMatrix, child.Forward) < 1e-5f, $"{viaMatrix} vs {child.Forward}");

        var wanted = Quaternion.CreateFromYawPitchRoll(0.3f, -0.4f, 0.2f);
        // Setting a world rotation must cancel out the parent's 0.9 rad turn, or the value read
        // back would include it twice.
        child.Rotation = wanted;
        Assert.True(MathUtil.Angle(wanted, child.Rotation) < 0.01f);
    }
}
