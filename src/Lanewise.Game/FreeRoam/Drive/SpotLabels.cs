using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The name plates over the race and stunt spots: a word on a coloured plate that turns to face the driving
/// camera, so it reads square on from any street. Each spot also has a map icon that tells it by its
/// drawing, not only its colour: a chequered flag for the race, a ramp and a star for the stunt.
/// </summary>
public static class SpotLabels
{
    // A square picture with the plate across its middle, so the word keeps its shape.
    private const int Size = 512;

    private static readonly (string Word, Color Plate)[] Words = [("RACE", Color.Hex("#ff7a1a")), ("STUNT", Color.Hex("#b05cff"))];

    /// <summary>The picture that shows <paramref name="word"/>.</summary>
    public static string PictureOf(string word) => "SpotLabel " + word;

    /// <summary>The map icon of the spot called <paramref name="word"/>.</summary>
    public static string IconOf(string word) => "SpotIcon " + word;

    /// <summary>The plate colour of the spot called <paramref name="word"/>.</summary>
    public static Color ColourOf(string word) => Words.FirstOrDefault(w => w.Word == word).Plate;

    public static void Register(PictureLibrary library)
    {
        foreach (var (word, plate) in Words)
        {
            library.AddRecipe(PictureOf(word), () =>
            {
                var c = new VectorCanvas(Size, Size);
                c.RoundedRect(new Vector2(0.02f, 0.31f), new Vector2(0.98f, 0.69f), 0.06f, plate);
                c.Text(word, new Vector2(0.5f, 0.5f), 0.2f, Color.White, maxWidth: 0.86f, weight: 0.18f);
                return c.ToPicture(PictureOf(word));
            });
            library.AddRecipe(IconOf(word), () => Icon(word, plate).ToPicture(IconOf(word)));
        }
    }

    private const int IconSize = 128;

    private static VectorCanvas Icon(string word, Color plate)
    {
        var c = new VectorCanvas(IconSize, IconSize);
        c.Circle(new Vector2(0.5f), 0.49f, Color.White);
        c.Circle(new Vector2(0.5f), 0.42f, plate);
        var ink = Color.Hex("#1b2330");
        if (word == "RACE")
        {
            // A chequered flag on its pole.
            c.Line(new Vector2(0.33f, 0.22f), new Vector2(0.33f, 0.8f), 0.06f, Color.White);
            c.Rect(new Vector2(0.36f, 0.24f), new Vector2(0.74f, 0.52f), Color.White);
            for (int row = 0; row < 2; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    if ((row + col) % 2 == 0)
                    {
                        var min = new Vector2(0.36f + col * 0.1267f, 0.24f + row * 0.14f);
                        c.Rect(min, min + new Vector2(0.1267f, 0.14f), ink);
                    }
                }
            }
        }
        else
        {
            // A ramp with a star over its lip.
            c.Polygon(Color.White, new Vector2(0.2f, 0.74f), new Vector2(0.8f, 0.74f), new Vector2(0.8f, 0.5f));
            var star = new Vector2[10];
            for (int i = 0; i < star.Length; i++)
            {
                float a = -MathF.PI / 2 + i * MathF.PI / 5;
                float r = i % 2 == 0 ? 0.17f : 0.07f;
                star[i] = new Vector2(0.4f, 0.38f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }

            c.Polygon(Color.White, star);
        }

        return c;
    }

    /// <summary>A plate reading <paramref name="word"/> high over <paramref name="spot"/>, facing <paramref name="camera"/>.</summary>
    public static SceneObject Add(SceneObject spot, string word, CameraView? camera)
    {
        var label = spot.AddChild("Label");
        label.LocalPosition = new Vector3(0, 5.2f, 0);
        var backing = Shapes.Box(label, "Backing", Vector3.Zero, new Vector3(4.3f, 1.7f, 0.06f), Backing);
        // The label turns its +Z the way the camera looks, so the picture sits on the side toward the camera,
        // turned round to face it.
        var picture = new Material("spot label " + word, Color.White) { PictureName = PictureOf(word) };
        var face = Shapes.Shape(label, "Face", Mesh.Quad, new Vector3(0, 0, -0.05f), new Vector3(4.3f, 4.3f, 1f), picture, MathF.PI, false);

        // The plate turns every frame, so its draw data may not be kept from the first one.
        backing.GetComponent<MeshRenderer>()!.IsStatic = false;
        face.GetComponent<MeshRenderer>()!.IsStatic = false;
        label.AddComponent(new LookAtCamera { mainCamera = camera });
        return label;
    }

    private static readonly Material Backing = new("spot label backing", Color.Hex("#1b2330"));
}
