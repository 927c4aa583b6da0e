using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The name plates over the race and stunt spots: a word on a coloured plate that turns to face the driving
/// camera, so it reads square on from any street.
/// </summary>
public static class SpotLabels
{
    // A square picture with the plate across its middle, so the word keeps its shape.
    private const int Size = 512;

    private static readonly (string Word, Color Plate)[] Words = [("RACE", Color.Hex("#ff7a1a")), ("STUNT", Color.Hex("#b05cff"))];

    /// <summary>The picture that shows <paramref name="word"/>.</summary>
    public static string PictureOf(string word) => "SpotLabel " + word;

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
        }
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
