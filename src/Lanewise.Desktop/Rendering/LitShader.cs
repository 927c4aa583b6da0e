using System.Numerics;
using Lanewise.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Rendering;

/// <summary>The loaded lit shader, its uniform locations, and a material that draws with it instanced.</summary>
public sealed class LitShader : IDisposable
{
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _glow;
    private readonly int _uvScale;
    private readonly int _uvOffset;
    private readonly Texture2D _white;
    private float _lastGlow = -1;
    private Vector2 _lastUvScale = new(float.NaN);
    private Vector2 _lastUvOffset = new(float.NaN);
    private uint _lastTexture = uint.MaxValue;

    /// <summary>
    /// Compiles the shader; needs an open window (a GL context). Without <paramref name="textured"/> it
    /// ignores the bound texture and draws the instance colours alone; <paramref name="flat"/> (only
    /// without a texture) lights each corner, for meshes whose faces are flat.
    /// </summary>
    public unsafe LitShader(bool textured = true, bool flat = false)
    {
        string defines = (textured ? "" : "\n#define PLAIN") + (flat && !textured ? "\n#define FLAT" : "");
        string vertex = LitShaderSource.Vertex.Replace("#version 330", "#version 330" + defines, StringComparison.Ordinal);
        string fragment = LitShaderSource.Fragment.Replace("#version 330", "#version 330" + defines, StringComparison.Ordinal);
        Shader = LoadShaderFromMemory(vertex, fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDir = GetShaderLocation(Shader, "lightDir");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogDensity = GetShaderLocation(Shader, "fogDensity");
        _glow = GetShaderLocation(Shader, "glow");
        _uvScale = GetShaderLocation(Shader, "uvScale");
        _uvOffset = GetShaderLocation(Shader, "uvOffset");
        var material = LoadMaterialDefault();
        material.Shader = Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        Material = material;
        SetPicture(null, Vector2.One, Vector2.Zero);
    }

    public Shader Shader { get; }

    /// <summary>How many times the bound texture has changed since the shader was made.</summary>
    public long TextureChanges { get; private set; }

    /// <summary>The material every instanced draw uses (white; colours come per instance).</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>Sets sun, ambient and fog from the scene; light and fog are scaled by exposure.</summary>
    public void SetLighting(SceneLighting lighting)
    {
        float k = MathF.Max(0, lighting.Exposure);
        var dir = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, Rgb(lighting.SunColor) * k, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, Rgb(lighting.Ambient) * k, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, Rgb(lighting.FogColor) * k, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogDensity, MathF.Max(0, lighting.FogDensity), ShaderUniformDataType.Float);
    }

    /// <summary>Sets the fog's density alone (per view: a shortened draw distance thickens it).</summary>
    public void SetFogDensity(float density) => SetShaderValue(Shader, _fogDensity, MathF.Max(0, density), ShaderUniformDataType.Float);

    public void SetViewPosition(Vector3 position) => SetShaderValue(Shader, _viewPos, position, ShaderUniformDataType.Vec3);

    /// <summary>1 draws colours as they are (lamps), 0 lights them.</summary>
    public void SetGlow(bool glow)
    {
        float g = glow ? 1f : 0f;
        if (g != _lastGlow)
        {
            SetShaderValue(Shader, _glow, g, ShaderUniformDataType.Float);
            _lastGlow = g;
        }
    }

    /// <summary>
    /// The texture the next instanced draws multiply their colour by (raylib's white one when null), with the
    /// texture coordinates scaled and then offset.
    /// </summary>
    public unsafe void SetPicture(Texture2D? texture, Vector2 scale, Vector2 offset)
    {
        var tex = texture ?? _white;
        if (tex.Id != _lastTexture)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
            _lastTexture = tex.Id;
            TextureChanges++;
        }

        if (scale != _lastUvScale)
        {
            SetShaderValue(Shader, _uvScale, scale, ShaderUniformDataType.Vec2);
            _lastUvScale = scale;
        }

        if (offset != _lastUvOffset)
        {
            SetShaderValue(Shader, _uvOffset, offset, ShaderUniformDataType.Vec2);
            _lastUvOffset = offset;
        }
    }

    private static Vector3 Rgb(Lanewise.Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
