using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Turns the live particles into instanced draws: one batch per (picture, glow), each particle a unit quad
/// turned to face the camera, scaled to its size, its colour packed like any other instance. The arrays are
/// reused from frame to frame.
/// </summary>
public sealed class ParticleBatches
{
    private readonly Dictionary<(string? Picture, bool Glow), Batch> _byKey = new();
    private readonly List<Batch> _batches = new();

    public IReadOnlyList<Batch> Batches => _batches;

    /// <summary>Fills the batches for a camera whose screen right and up are <paramref name="right"/> and <paramref name="up"/>.</summary>
    public void Fill(ParticleList particles, Vector3 right, Vector3 up)
    {
        foreach (var b in _batches)
        {
            b.Count = 0;
        }

        var toward = Vector3.Cross(right, up);
        foreach (var emitter in particles.Items)
        {
            if (emitter.LiveCount == 0)
            {
                continue;
            }

            var key = (emitter.PictureName, emitter.Glow);
            if (!_byKey.TryGetValue(key, out var batch))
            {
                batch = new Batch(emitter.PictureName, emitter.Glow);
                _byKey[key] = batch;
                _batches.Add(batch);
            }

            foreach (ref readonly var p in emitter.Live)
            {
                var color = emitter.ColorOf(p);
                if (color.A <= 0.002f)
                {
                    continue;
                }

                float s = emitter.SizeOf(p);
                var world = new Matrix4x4(
                    right.X * s, right.Y * s, right.Z * s, 0,
                    up.X * s, up.Y * s, up.Z * s, 0,
                    toward.X * s, toward.Y * s, toward.Z * s, 0,
                    p.Position.X, p.Position.Y, p.Position.Z, 1);
                batch.Append(InstanceGroups.Pack(world, color));
            }
        }
    }

    public sealed class Batch(string? picture, bool glow) : InstanceArray
    {
        public string? Picture { get; } = picture;

        public bool Glow { get; } = glow;
    }
}
