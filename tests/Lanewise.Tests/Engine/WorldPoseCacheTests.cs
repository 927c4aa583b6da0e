/*
 * Checks cached world poses by comparing them with poses worked out again from local transforms.
 * The recursive Fresh helpers walk the Parent links, and AssertFresh compares their results with
 * an object's world matrix, position, rotation and scale. Chain builds three linked objects and
 * reads them first, so the later change has to make stored values stale. The tests then move,
 * turn, scale or reparent one object and read again, either once per named change or scattered
 * among 500 random writes.
 */
using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Tests.Engine;

/// <summary>
/// World poses are kept between reads; every change that moves an object in the world (its own transform, an
/// ancestor's, a new parent) must show on the next read. Each check compares with the pose worked out afresh
/// from the local transforms up the chain.
/// </summary>
public class WorldPoseCacheTests
{
    /// <summary>
    /// Row vectors put the local matrix on the left. The grouping leaf * (mid * root) matters too,
    /// because the comparison is exact and float products depend on grouping.
    /// </summary>
    private static Matrix4x4 Fresh(SceneObject o) => o.Parent == null ? o.LocalMatrix : o.LocalMatrix * Fresh(o.Parent);

    /// <summary>
    /// Quaternions compose the other way round from matrices here: the right factor turns first, so
    /// the parent goes on the left.
    /// </summary>
    private static Quaternion FreshRotation(SceneObject o) => o.Parent == null ? o.LocalRotation : FreshRotation(o.Parent) * o.LocalRotation;

    /// <summary>
    /// Multiplies per axis and ignores rotation: a leaf of (2, 1, 1) under a middle of (3, 0.5, 2)
    /// gives (6, 0.5, 2).
    /// </summary>
    private static Vector3 FreshScale(SceneObject o) => o.Parent == null ? o.LocalScale : o.LocalScale * FreshScale(o.Parent);

    private static void AssertFresh(SceneObject o)
    {
        Assert.Equal(Fresh(o), o.WorldMatrix);
        // Only the position gets a tolerance; the other three must match exactly.
        Assert.Equal(Vector3.Transform(Vector3.Zero, Fresh(o)), o.Position, new Vector3Tolerance(1e-4f));
        Assert.Equal(FreshRotation(o), o.Rotation);
        Assert.Equal(FreshScale(o), o.WorldScale);
    }

    /// <summary>root → mid → leaf, each read once so all three are cached before the change under test.</summary>
    private static (SceneObject Root, SceneObject Mid, SceneObject Leaf) Chain()
    {
        var root = new SceneObject("Root") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) };
        var mid = root.Add(new SceneObject("Mid") { LocalPosition = new Vector3(0, 2, 3) });
        var leaf = mid.Add(new SceneObject("Leaf") { LocalPosition = new Vector3(1, 0, 0), LocalScale = new Vector3(2, 1, 1) });
        // These reads fill the caches. Without them the next read would be the first and would
        // hide a missed invalidation.
        AssertFresh(leaf);
        AssertFresh(mid);
        return (root, mid, leaf);
    }

    public static TheoryData<string, Action<SceneObject, SceneObject, SceneObject>> Changes => new()
    {
        { "the root moves", (r, m, l) => r.LocalPosition += new Vector3(0, 0, 5) },
        { "the root turns", (r, m, l) => r.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f) },
        { "the middle is scaled", (r, m, l) => m.LocalScale = new Vector3(3, 0.5f, 2) },
        { "the leaf's world position is set", (r, m, l) => l.Position = new Vector3(-4, 7, 1) },
        { "the middle's world rotation is set", (r, m, l) => m.Rotation = Quaternion.CreateFromYawPitchRoll(1, 0.2f, -0.3f) },
        { "the leaf moves to another parent", (r, m, l) => new SceneObject("Other") { LocalPosition = new Vector3(0, -9, 0) }.Add(l) },
        { "the middle moves under a turned parent", (r, m, l) => new SceneObject("Turned") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f) }.Add(m) },
        { "the middle is taken out to the scene", (r, m, l) => m.DetachToScene() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_up_the_chain_shows_on_the_next_read(string change, Action<SceneObject, SceneObject, SceneObject> act)
    {
        var (root, mid, leaf) = Chain();
        act(root, mid, leaf);
        Assert.False(string.IsNullOrEmpty(change));
        // The leaf is read before its ancestors, so it must notice the change without their being
        // refreshed first.
        AssertFresh(leaf);
        AssertFresh(mid);
        AssertFresh(root);
    }

    [Fact]
    public void Reads_between_many_writes_at_every_level_stay_fresh()
    {
        var (root, mid, leaf) = Chain();
        // The fixed seed repeats the same writes on every run, so a failure can be reproduced.
        var random = new Random(3);
        SceneObject[] all = [root, mid, leaf];
        for (int i = 0; i < 500; i++)
        {
            var o = all[random.Next(3)];
            switch (random.Next(3))
            {
                case 0: o.LocalPosition = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 10; break;
                case 1: o.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6, random.NextSingle(), random.NextSingle()); break;
                default: o.LocalScale = new Vector3(0.5f + random.NextSingle(), 1, 0.5f + random.NextSingle()); break;
            }

            // Read only now and then, so some writes land on poses already marked stale.
            if (i % 7 == 0)
            {
                // Runs for i = 0, 7, ... 497, which is 72 reads among 500 writes.
                AssertFresh(all[random.Next(3)]);
            }
        }

        // Covers the writes at i = 498 and 499, which no read inside the loop follows.
        AssertFresh(leaf);
    }

    [Fact]
    public void A_child_that_was_read_is_fresh_after_its_parent_changes_without_being_read()
    {
        var (root, mid, leaf) = Chain();
        mid.LocalPosition = new Vector3(0, 50, 0); // mid itself is never read before leaf
        root.LocalScale = new Vector3(2, 2, 2);
        AssertFresh(leaf);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within tolerance count as equal and so must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
