using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = Lanewise.Engine.Rendering.Mesh;
using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Draws the 3D view: the main camera into a render texture at the display's render scale, upscaled
/// to the window, then inset cameras into their own rectangles. Each view is a sky gradient and the
/// scene's renderers, one instanced draw per group, opaque before translucent, then the live particles as
/// camera-facing quads over them (depth-tested, not depth-writing). Needs an open window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly InstanceGroups _groups = new();
    private readonly ParticleBatches _particles = new();
    private readonly PictureTextures _textures = new();
    private readonly Picture _dot = ParticleDot.Draw();
    private readonly Dictionary<CameraView, RenderTexture2D> _insetTargets = new();
    private readonly List<CameraView> _insets = new();
    private readonly List<CameraView> _staleInsets = new();
    private RenderTexture2D _target;
    private RenderList? _renderers;
    private Runtime _runtime = null!;

    public LitShader Shader => _shader;

    public MeshCache Meshes => _meshes;

    /// <summary>The pictures uploaded for surfaces; the UI painter shares them.</summary>
    public PictureTextures Textures => _textures;

    /// <summary>Draws the scene over the whole window; call between BeginDrawing and EndDrawing, before the UI.</summary>
    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        var lighting = runtime.Scenes.Active?.Lighting ?? new SceneLighting();
        RenderPose.BeginDraw(runtime);
        _runtime = runtime;
        _renderers = runtime.Renderers;
        _shader.SetLighting(lighting);

        float scale = runtime.Display.RenderScale;
        if (scale >= 0.999f)
        {
            // At full scale the view goes straight to the window: no texture to fill and copy again.
            FreeTarget();
            RenderView(CameraView.Main(runtime), null, screenWidth, screenHeight, lighting);
        }
        else
        {
            int w = Math.Max(1, (int)(screenWidth * scale)), h = Math.Max(1, (int)(screenHeight * scale));
            _target = EnsureTarget(_target, w, h);
            RenderView(CameraView.Main(runtime), _target, w, h, lighting);
            Blit(_target, new Rectangle(0, 0, screenWidth, screenHeight));
        }

        DrawInsets(runtime, screenWidth, screenHeight, scale, lighting);
    }

    private void DrawInsets(Runtime runtime, int screenWidth, int screenHeight, float scale, SceneLighting lighting)
    {
        _insets.Clear();
        foreach (var cam in runtime.Cameras)
        {
            if (cam.IsActiveAndEnabled && cam.IsInset)
            {
                _insets.Add(cam);
            }
        }

        _insets.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var cam in _insets)
        {
            var (x, y, vw, vh) = cam.Viewport;
            var rect = new Rectangle(x * screenWidth, y * screenHeight, vw * screenWidth, vh * screenHeight);
            if (rect.Width < 1 || rect.Height < 1)
            {
                continue;
            }

            _insetTargets.TryGetValue(cam, out var rt);
            rt = EnsureTarget(rt, Math.Max(1, (int)(rect.Width * scale)), Math.Max(1, (int)(rect.Height * scale)));
            _insetTargets[cam] = rt;
            RenderView(cam, rt, rt.Texture.Width, rt.Texture.Height, lighting);
            Blit(rt, rect);
        }

        // Free the targets of cameras that are gone.
        _staleInsets.Clear();
        foreach (var cam in _insetTargets.Keys)
        {
            if (!_insets.Contains(cam))
            {
                _staleInsets.Add(cam);
            }
        }

        foreach (var cam in _staleInsets)
        {
            UnloadRenderTexture(_insetTargets[cam]);
            _insetTargets.Remove(cam);
        }
    }

    /// <summary>Draws one camera's view into <paramref name="target"/>, or into the window when there is none.</summary>
    private void RenderView(CameraView? camera, RenderTexture2D? target, int w, int h, SceneLighting lighting)
    {
        if (target is { } rt)
        {
            BeginTextureMode(rt);
        }

        ClearBackground(RColor.Black); // clears the depth buffer too
        float k = MathF.Max(0, lighting.Exposure);
        DrawRectangleGradientV(0, 0, w, h, Colors.ToRaylib(lighting.SkyTop.Scaled(k)), Colors.ToRaylib(lighting.SkyHorizon.Scaled(k)));
        if (camera != null)
        {
            // A camera fixed to a car moves with the car's draw pose.
            var world = RenderPose.WorldMatrixOf(camera.Object);
            var position = world.Translation;
            var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
            var cam = new Camera3D(position, position + forward, up, Math.Clamp(camera.FieldOfView, 1f, 179f), CameraProjection.Perspective);
            Rlgl.SetClipPlanes(Math.Max(0.001f, camera.Near), Math.Max(camera.Near + 0.01f, camera.Far));
            _shader.SetViewPosition(position);
            float aspect = h > 0 ? w / (float)h : 1f;
            _groups.Fill(_renderers!, new ViewCull(world, camera.FieldOfView, aspect, camera.Far, lighting.FogDensity));
            _particles.Fill(_runtime.Particles, Vector3.Normalize(Vector3.Cross(forward, up)), up);
            BeginMode3D(cam);
            DrawGroups();
            DrawParticles();
            EndMode3D();
        }

        if (target != null)
        {
            EndTextureMode();
        }
    }

    private void DrawGroups()
    {
        bool depthMaskOff = false;
        foreach (var g in _groups.Groups)
        {
            if (g.Count == 0 || _meshes.Get(g.Mesh) is not { } mesh)
            {
                continue;
            }

            if (g.Translucent && !depthMaskOff)
            {
                Rlgl.DisableDepthMask();
                depthMaskOff = true;
            }

            _shader.SetGlow(g.Glow);
            BindPicture(g.Pictured);
            DrawMeshInstanced(mesh, _shader.Material, g.Transforms, g.Count);
        }

        if (depthMaskOff)
        {
            Rlgl.EnableDepthMask();
        }

        _shader.SetPicture(null, Vector2.One, Vector2.Zero);
    }

    private void BindPicture(Lanewise.Engine.Rendering.Material? material)
    {
        if (material == null || _runtime.Pictures.Get(material.PictureName) is not { } picture)
        {
            _shader.SetPicture(null, Vector2.One, Vector2.Zero);
            return;
        }

        var scale = material.PictureScale;
        var offset = material.PictureOffset;
        bool plain = scale == Vector2.One && offset == Vector2.Zero;
        _shader.SetPicture(plain ? _textures.Get(picture) : _textures.GetRepeating(picture), scale, offset);
    }

    private void DrawParticles()
    {
        if (_particles.Batches.Count == 0 || _meshes.Get(Mesh.Quad) is not { } quad)
        {
            return;
        }

        // Seen from behind a quad still shows: particles are never culled by their back face.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var b in _particles.Batches)
        {
            if (b.Count == 0)
            {
                continue;
            }

            var picture = (b.Picture != null ? _runtime.Pictures.Get(b.Picture) : null) ?? _dot;
            _shader.SetGlow(b.Glow);
            _shader.SetPicture(_textures.Get(picture), Vector2.One, Vector2.Zero);
            DrawMeshInstanced(quad, _shader.Material, b.Transforms, b.Count);
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _shader.SetPicture(null, Vector2.One, Vector2.Zero);
    }

    /// <summary>Draws a render texture into a window rectangle (render textures are stored upside down).</summary>
    private static void Blit(RenderTexture2D rt, Rectangle dest) =>
        DrawTexturePro(rt.Texture, new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height), dest, Vector2.Zero, 0, RColor.White);

    private static RenderTexture2D EnsureTarget(RenderTexture2D rt, int w, int h)
    {
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h)
        {
            return rt;
        }

        if (rt.Id != 0)
        {
            UnloadRenderTexture(rt);
        }

        rt = LoadRenderTexture(w, h);
        SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    private void FreeTarget()
    {
        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
    }

    public void Dispose()
    {
        FreeTarget();

        foreach (var rt in _insetTargets.Values)
        {
            UnloadRenderTexture(rt);
        }

        _meshes.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }
}
