/*
 * Builds a fixed scene that puts the renderer, the sound device and the UI painter to work side by
 * side. Table offers Build as scene 0; Build places the solid objects through Shape, adds a
 * particle emitter, two cameras and a looping tone, then hands over to BuildCanvas, which lays out
 * the UI through Node. Materials and images refer to the checker picture by name, and Checker
 * makes the picture that carries that name, so the strings must stay equal.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;

namespace Lanewise.Desktop.Demo;

/// <summary>
/// The backend's own test scene (hidden <c>--demo</c> option): lit shapes, glow and translucency, pictures
/// on surfaces (whole and tiled), a particle fountain, an inset camera, and a canvas with shapes, a picture, fills, a turned image, text and a button. It shows
/// at a glance whether the renderer and the UI painter draw what they should.
/// </summary>
public static class DemoScene
{
    public static SceneTable Table() => new SceneTable().Add(0, "demo", Build);

    public static void Build(Scene scene)
    {
        var ground = scene.Add("Ground");
        ground.LocalScale = new Vector3(60, 1, 60);
        ground.AddComponent(new MeshRenderer(Mesh.Plane, new Material("grass", Color.Hex("#4d8a3c"))));

        var road = scene.Add("Road");
        // Raised by 0.01 so that road and ground do not share a plane, which would make them
        // flicker through each other.
        road.LocalPosition = new Vector3(0, 0.01f, 0);
        road.LocalScale = new Vector3(6, 1, 60);
        road.AddComponent(new MeshRenderer(Mesh.Plane, new Material("asphalt", Color.Hex("#3a3d42"))));

        // In the standing shapes y is half the height, for example 1.5 for the 3-high pillar, so a
        // centred mesh of unit height rests on the ground at 0. Keep the two in step when
        // resizing.
        Shape(scene, "RedBox", Mesh.Box, new Vector3(-4, 0.5f, 4), new Vector3(1, 1, 2), Color.Red, yaw: 25);
        Shape(scene, "YellowBox", Mesh.Box, new Vector3(4, 1, 8), new Vector3(2, 2, 2), Color.Yellow, yaw: -15);
        Shape(scene, "Pillar", Mesh.Cylinder, new Vector3(-5, 1.5f, 12), new Vector3(1, 3, 1), Color.Grey);
        Shape(scene, "Ball", Mesh.Sphere, new Vector3(2, 0.75f, 3), new Vector3(1.5f, 1.5f, 1.5f), Color.Hex("#3b6fd6"));
        Shape(scene, "Cone", Mesh.Cone, new Vector3(-1.5f, 0.4f, 2.5f), new Vector3(0.6f, 0.8f, 0.6f), Color.Hex("#ff7a1a"));
        var lamp = Shape(scene, "Lamp", Mesh.Box, new Vector3(6, 3, 14), new Vector3(0.6f, 0.6f, 0.6f), Color.Hex("#fff2a8"));
        // The lookup cannot be null because Shape has just added the renderer, and the glow stays
        // on the lamp because Shape makes a new material per call.
        lamp.GetComponent<MeshRenderer>()!.Material.Glow = true;
        // The alpha of 0.35 is what makes this box translucent.
        Shape(scene, "Glass", Mesh.Box, new Vector3(0, 1.2f, 6), new Vector3(3, 2.4f, 0.2f), new Color(0.5f, 0.8f, 1f, 0.35f));
        // Even posts go to x -3.5 and odd ones to 3.5, four units further along each time: Post0
        // is at z 16, Post1 at 20 and Post11 at 60.
        for (int i = 0; i < 12; i++)
        {
            Shape(scene, $"Post{i}", Mesh.Box, new Vector3(i % 2 == 0 ? -3.5f : 3.5f, 0.5f, 16 + i * 4), new Vector3(0.3f, 1, 0.3f), Color.White);
        }

        var crate = Shape(scene, "Crate", Mesh.Box, new Vector3(-3, 0.6f, 8), new Vector3(1.2f, 1.2f, 1.2f), Color.White, yaw: 30);
        crate.GetComponent<MeshRenderer>()!.Material.PictureName = "demo-checker";
        var poster = Shape(scene, "Poster", Mesh.Quad, new Vector3(1.5f, 2.2f, 10), new Vector3(2.4f, 1.6f, 1), Color.White, yaw: 180);
        var posterLook = poster.GetComponent<MeshRenderer>()!.Material;
        posterLook.PictureName = "demo-checker";
        // Three repeats by two on a 2.4 by 1.6 quad make each tile 0.8 square, so the checker is
        // not stretched.
        posterLook.PictureScale = new Vector2(3, 2);
        var fountain = scene.Add("Fountain");
        fountain.LocalPosition = new Vector3(3, 0.3f, 5);
        // At 120 particles a second living 1.6 seconds, about 192 are alive at once, well under
        // the capacity of 400.
        fountain.AddComponent(new ParticleEmitter
        {
            Rate = 120,
            Capacity = 400,
            Lifetime = 1.6f,
            Speed = 6,
            Spread = 15,
            Size = 0.16f,
            EndSize = 0.05f,
            Colors = [Color.Hex("#3fd9ff"), Color.White, Color.Hex("#ffd23f")],
        });

        var camera = scene.Add("Camera");
        camera.LocalPosition = new Vector3(0, 4, -6);
        // Angles are in radians, unlike Shape's yaw: a pitch of 0.3 is about 17 degrees.
        camera.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0);
        camera.AddComponent(new CameraView { FieldOfView = 60 });

        var mirror = scene.Add("MirrorCamera");
        mirror.LocalPosition = new Vector3(0, 6, 20);
        // A yaw of pi turns this camera half round, so it looks back along the road against the
        // main one.
        mirror.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0.4f, 0);
        // The viewport is in fractions of the screen: 0.74 + 0.24 = 0.98 leaves a margin of 0.02
        // at the side.
        mirror.AddComponent(new CameraView { Viewport = (0.74f, 0.03f, 0.24f, 0.24f), Depth = 1 });

        var hum = scene.Add("Hum");
        // Half a second at 220 Hz is exactly 110 cycles, so the loop joins without a click.
        // Another pitch or length should keep a whole number.
        hum.AddComponent(new AudioSource { Clip = Tone(220, 0.5f), Loop = true, Volume = 0.2f, PlayOnStart = true });

        BuildCanvas(scene);
    }

    /// <summary>A sine tone, so the demo exercises the sound device.</summary>
    public static AudioClip Tone(float hertz, float seconds, int rate = 22050)
    {
        // The count is cut to a whole number: 0.5 s at 22050 gives 11025 samples.
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            // Peaks at half of full scale and starts at zero.
            samples[i] = 0.5f * MathF.Sin(MathF.Tau * hertz * i / rate);
        }

        // The name holds the pitch but not the length, so two tones of one pitch share a name.
        return new AudioClip($"tone{hertz}", samples, rate);
    }

    /// <summary>
    /// Takes yaw in degrees and names the material after the object. Returns the object so that
    /// Build can alter its material afterwards.
    /// </summary>
    private static SceneObject Shape(Scene scene, string name, Mesh mesh, Vector3 pos, Vector3 size, Color color, float yaw = 0)
    {
        var o = scene.Add(name);
        o.LocalPosition = pos;
        o.LocalScale = size;
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        o.AddComponent(new MeshRenderer(mesh, new Material(name, color)));
        return o;
    }

    private static void BuildCanvas(Scene scene)
    {
        var canvas = scene.Add("Canvas");
        canvas.AddComponent(new UiCanvas());

        // Offsets are measured from the anchor, with y growing downwards; nodes anchored at 1 use
        // negative offsets to come back inside the edge.
        var panel = Node(canvas, "Panel", new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 300));
        panel.AddComponent(new UiImage { Color = new Color(0, 0, 0, 0.55f), Shape = ImageShape.Rounded, Roundness = 0.08f });
        // The width of 572 is the panel's 620 less 24 on both sides.
        var title = Node(panel, "Title", new Vector2(0, 0), new Vector2(24, 16), new Vector2(572, 70));
        title.AddComponent(new UiText { Text = "Lesson 3: yield at the crossing", FontSize = 44, Bold = true, Align = TextAlign.Left, Shadow = true });
        // The long text has to wrap within 572, and its umlauts, euro sign and tick test the font
        // beyond ASCII.
        var body = Node(panel, "Body", new Vector2(0, 0), new Vector2(24, 90), new Vector2(572, 120));
        body.AddComponent(new UiText
        {
            Text = "Slow down before the give-way line, look both ways and let the traffic from the right pass. Umlaute: ÄÖÜ ß – €12 ✓",
            FontSize = 30,
            Align = TextAlign.TopLeft,
        });

        var button = Node(panel, "StartButton", new Vector2(0, 0), new Vector2(24, 220), new Vector2(260, 60));
        button.AddComponent(new UiImage { Color = Color.Hex("#2e9d4f"), Shape = ImageShape.Rounded, Roundness = 0.3f });
        button.AddComponent(new UiButton());
        // Fill stretches the label over the button in place of a fixed size. The chain ends in the
        // UiRect, not the node, so the next line fetches the node as the button's first child.
        Node(button, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!.Fill();
        button.Child(0)!.AddComponent(new UiText { Text = "START", FontSize = 34, Bold = true });

        var badge = Node(canvas, "Badge", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(160, 160));
        badge.AddComponent(new UiImage { Picture = "demo-checker", KeepAspect = true });
        // The badge reaches 40 + 160 = 200 in from the right, so an offset of 230 leaves a gap of
        // 30.
        var gauge = Node(canvas, "Gauge", new Vector2(1, 1), new Vector2(-230, -40), new Vector2(160, 160));
        gauge.AddComponent(new UiImage { Color = Color.Hex("#ffd21a"), Shape = ImageShape.Ring, Method = FillMethod.Radial, Fill = 0.7f });
        var bar = Node(canvas, "FuelBar", new Vector2(0, 1), new Vector2(40, -40), new Vector2(400, 36));
        bar.AddComponent(new UiImage { Color = new Color(1, 1, 1, 0.3f) });
        var barFill = Node(bar, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // This Fill insets the rectangle by 4, leaving 392 by 28 of the bar; the image's Fill of
        // 0.6 is the share painted, about 235 wide.
        barFill.GetComponent<UiRect>()!.Fill(4);
        barFill.AddComponent(new UiImage { Color = Color.Green, Method = FillMethod.Horizontal, Fill = 0.6f });
        var wheel = Node(canvas, "Wheel", new Vector2(0, 1), new Vector2(500, -40), new Vector2(140, 140));
        // Turning about the middle needs a centred pivot, so the offset is restated for the
        // centre: 500 + 70 = 570 and -40 - 70 = -110 keep the wheel where Node put it.
        wheel.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        wheel.GetComponent<UiRect>()!.Offset = new Vector2(570, -110);
        wheel.GetComponent<UiRect>()!.Rotation = 30;
        wheel.AddComponent(new UiImage { Picture = "demo-checker", KeepAspect = false, Color = new Color(1, 0.6f, 0.6f) });

        var faded = Node(canvas, "Faded", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(360, 60));
        // Image and text are opaque themselves, so the fading of both shows the group's alpha
        // reaching its child.
        faded.AddComponent(new UiOpacityGroup { Alpha = 0.5f });
        faded.AddComponent(new UiImage { Color = Color.Red, Shape = ImageShape.Rounded });
        Node(faded, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!.Fill();
        faded.Child(0)!.AddComponent(new UiText { Text = "half transparent", FontSize = 30 });

        var scroll = Node(canvas, "Scroll", new Vector2(0, 0.5f), new Vector2(40, 120), new Vector2(300, 200));
        scroll.AddComponent(new UiImage { Color = new Color(0, 0, 0, 0.4f) });
        // Content 600 high in a 200-high window leaves 400 to scroll.
        var content = Node(scroll, "Content", Vector2.Zero, Vector2.Zero, new Vector2(300, 600));
        content.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        for (int i = 0; i < 8; i++)
        {
            // Rows start 70 apart and are 60 high, leaving gaps of 10; the last runs from 500 to
            // 560, inside the content's 600.
            var row = Node(content, $"Row{i}", Vector2.Zero, new Vector2(10, 10 + i * 70), new Vector2(280, 60));
            row.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
            row.AddComponent(new UiImage { Color = i % 2 == 0 ? Color.Hex("#3b6fd6") : Color.Hex("#6d4bd6") });
            row.AddComponent(new UiText { Text = $"Row {i + 1}", FontSize = 28 });
        }

        scroll.AddComponent(new UiScrollView { Content = content });
    }

    /// <summary>
    /// Gives each node its UiRect, which the non-null lookups in BuildCanvas rely on.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect().At(anchor, offset, size));
        return o;
    }

    /// <summary>A small checker picture with a circle, registered as "demo-checker".</summary>
    public static Picture Checker()
    {
        const int n = 64;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Squares are 8 pixels wide, eight to a side, starting dark at the corner.
                bool dark = ((x / 8) + (y / 8)) % 2 == 0;
                // The half pixel measures from pixel centres: columns 31 and 32 give -0.5 and 0.5,
                // so the circle is symmetric.
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f + 0.5f;
                bool dot = dx * dx + dy * dy < 14 * 14;
                // Four bytes a pixel, row by row: x 2, y 1 starts at byte 264.
                int i = (y * n + x) * 4;
                // The circle is tested first, so it covers the squares.
                px[i] = (byte)(dot ? 230 : dark ? 40 : 220);
                px[i + 1] = (byte)(dot ? 40 : dark ? 40 : 220);
                px[i + 2] = (byte)(dot ? 40 : dark ? 60 : 230);
                px[i + 3] = 255;
            }
        }

        return new Picture("demo-checker", n, n, px);
    }
}
