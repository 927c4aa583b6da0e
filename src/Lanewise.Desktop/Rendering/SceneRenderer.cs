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
/// to the window, then inset cameras into their own rectangles. Each view is the scene's renderers, one
/// instanced draw per group (round shapes at the level of detail their size on screen needs): plain opaque
/// ones without blending, then the sky behind them, then pictured and translucent ones, then the live
/// particles as camera-facing quads over them (depth-tested, not depth-writing). Needs an open window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly LitShader _plain = new(textured: false);
    private readonly LitShader _flat = new(textured: false, flat: true);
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
    private SkyBackdrop? _sky;
    private Runtime _runtime = null!;

    public LitShader Shader => _shader;

    /// <summary>The shader of plain boxes, planes and quads: the same light and fog, lit at the corners.</summary>
    public LitShader FlatShader => _flat;

    /// <summary>What the last call to Draw drew.</summary>
    public RenderCounts Counts { get; } = new();

    public MeshCache Meshes => _meshes;

    /// <summary>The pictures uploaded for surfaces; the UI painter shares them.</summary>
    public PictureTextures Textures => _textures;

    /// <summary>Draws the scene over the whole window; call between BeginDrawing and EndDrawing, before the UI.</summary>
    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        var lighting = runtime.Scenes.Active?.Lighting ?? new SceneLighting();
        Counts.Clear();
        long binds = _shader.TextureChanges, uploads = _textures.Uploads;
        RenderPose.BeginDraw(runtime);
        _runtime = runtime;
        _renderers = runtime.Renderers;
        UploadNewPictures(runtime);
        _shader.SetLighting(lighting);
        _plain.SetLighting(lighting);
        _flat.SetLighting(lighting);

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
        Counts.TextureBinds = (int)(_shader.TextureChanges - binds);
        Counts.TextureUploads = (int)(_textures.Uploads - uploads);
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

        float k = MathF.Max(0, lighting.Exposure);
        var skyTop = Colors.ToRaylib(lighting.SkyTop.Scaled(k));
        var skyHorizon = Colors.ToRaylib(lighting.SkyHorizon.Scaled(k));

        // A clear is the cheapest fill there is: the horizon's colour goes under everything, and the sky's
        // gradient is drawn only above the horizon (SkyBackdrop). Clears the depth buffer too.
        ClearBackground(skyHorizon);
        if (camera == null)
        {
            DrawRectangleGradientV(0, 0, w, h, skyTop, skyHorizon);
        }
        else
        {
            // A camera fixed to a car moves with the car's draw pose.
            var world = RenderPose.WorldMatrixOf(camera.Object);
            var position = world.Translation;
            var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
            var cam = new Camera3D(position, position + forward, up, Math.Clamp(camera.FieldOfView, 1f, 179f), CameraProjection.Perspective);
            Rlgl.SetClipPlanes(Math.Max(0.001f, camera.Near), Math.Max(camera.Near + 0.01f, camera.Far));
            _shader.SetViewPosition(position);
            _plain.SetViewPosition(position);
            _flat.SetViewPosition(position);
            var display = _runtime.Display;
            float reach = Math.Max(camera.Near + 0.01f, camera.Far * display.DrawDistance);
            float fog = FogFor(lighting.FogDensity, reach, display.DrawDistance);
            _shader.SetFogDensity(fog);
            _plain.SetFogDensity(fog);
            _flat.SetFogDensity(fog);
            float aspect = h > 0 ? w / (float)h : 1f;
            _sky = new SkyBackdrop(position, forward, up, camera.FieldOfView, aspect, Math.Max(camera.Near + 0.01f, camera.Far), skyTop, skyHorizon);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            _groups.Fill(_renderers!, new ViewCull(world, camera.FieldOfView, aspect, reach, fog, h * DetailShare(display.QualityLevel)));
            _particles.Fill(_runtime.Particles, Vector3.Normalize(Vector3.Cross(forward, up)), up);
            Counts.PrepareMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Counts.Views++;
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

    /// <summary>
    /// The fog for a view that reaches <paramref name="reach"/> metres: as the scene has it at full distance;
    /// shortened, at least thick enough to swallow everything by the end (exp(-(density·d)²) is below 1/255
    /// beyond 2.354 / density), so the edge of the view is fog, not a line where things stop.
    /// </summary>
    public static float FogFor(float density, float reach, float drawDistance) =>
        drawDistance >= 0.999f ? density : MathF.Max(density, 2.36f / MathF.Max(1f, reach));

    /// <summary>Share of the view's height round shapes are sized against for their detail: lower quality levels coarsen them sooner.</summary>
    public static float DetailShare(int qualityLevel) => 0.5f + 0.1f * Math.Clamp(qualityLevel, 0, 5);

    private void DrawGroups()
    {
        bool depthMaskOff = false;

        // Opaque plain surfaces need no blending; software GL then skips reading back the colour buffer.
        Rlgl.DisableColorBlend();
        bool blendOff = true;

        foreach (var g in _groups.Groups)
        {
            if (g.Count == 0 || _meshes.Get(g.Mesh, g.Detail) is not { } mesh)
            {
                continue;
            }

            if (g.Pictured != null || g.Translucent)
            {
                // The plain opaque scenery is down: the sky fills what it left, before anything blends.
                DrawSky();
                if (blendOff)
                {
                    Rlgl.EnableColorBlend();
                    blendOff = false;
                }
            }

            if (g.Translucent && !depthMaskOff)
            {
                Rlgl.DisableDepthMask();
                depthMaskOff = true;
            }

            var shader = g.Pictured != null ? _shader : IsFlat(g.Mesh) ? _flat : _plain;
            shader.SetGlow(g.Glow);
            if (shader == _shader)
            {
                BindPicture(g.Pictured);
            }

            DrawMeshInstanced(mesh, shader.Material, g.Transforms, g.Count);
            Counts.Draw(mesh.TriangleCount, g.Count);
        }

        DrawSky();
        if (depthMaskOff)
        {
            Rlgl.EnableDepthMask();
        }

        if (blendOff)
        {
            Rlgl.EnableColorBlend();
        }

        _shader.SetPicture(null, Vector2.One, Vector2.Zero);
    }

    /// <summary>Shapes whose every face is flat, so light worked out at the corners holds across each face.</summary>
    private static bool IsFlat(Mesh mesh) => mesh.Shape is MeshShape.Box or MeshShape.Plane or MeshShape.Quad;

    /// <summary>Draws the sky behind what is drawn so far, once per view.</summary>
    private void DrawSky()
    {
        _sky?.Draw();
        _sky = null;
    }

    private int _uploadedFor = -1;

    // Once a scene is loaded, every picture its renderers show goes up now, with the load, rather than in the
    // frame a sign or a billboard first comes into view.
    private void UploadNewPictures(Runtime runtime)
    {
        int version = runtime.Scenes.LoadCount;
        if (version == _uploadedFor)
        {
            return;
        }

        _uploadedFor = version;
        foreach (var r in runtime.Renderers.Items)
        {
            TextureOf(r.Material);
        }
    }

    private void BindPicture(Lanewise.Engine.Rendering.Material? material)
    {
        if (TextureOf(material) is { } texture)
        {
            _shader.SetPicture(texture, material!.PictureScale, material.PictureOffset);
        }
        else
        {
            _shader.SetPicture(null, Vector2.One, Vector2.Zero);
        }
    }

    // The texture of a material's picture, uploaded on first use; one that is scaled or moved repeats past its edges.
    private Texture2D? TextureOf(Lanewise.Engine.Rendering.Material? material)
    {
        if (material == null || _runtime.Pictures.Get(material.PictureName) is not { } picture)
        {
            return null;
        }

        bool plain = material.PictureScale == Vector2.One && material.PictureOffset == Vector2.Zero;
        return plain ? _textures.Get(picture) : _textures.GetRepeating(picture);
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
            Counts.Draw(quad.TriangleCount, b.Count);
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
        _plain.Dispose();
        _flat.Dispose();
    }
}
