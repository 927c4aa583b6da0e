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
    private const int Width = 512;
    private const int Height = 192;

    private static readonly (string Word, Color Plate)[] Words = [("RACE", Color.Hex("#ff7a1a")), ("STUNT", Color.Hex("#b05cff"))];

    /// <summary>The picture that shows <paramref name="word"/>.</summary>
    public static string PictureOf(string word) => "SpotLabel " + word;

    public static void Register(PictureLibrary library)
    {
        foreach (var (word, plate) in Words)
        {
            library.AddRecipe(PictureOf(word), () =>
            {
                var c = new VectorCanvas(Width, Height);
                c.RoundedRect(new Vector2(6, 6), new Vector2(Width - 6, Height - 6), 40, Color.Hex("#1b2330"));
                c.RoundedRect(new Vector2(16, 16), new Vector2(Width - 16, Height - 16), 32, plate);
                c.Text(word, new Vector2(Width / 2f, Height / 2f), Height * 0.55f, Color.White, maxWidth: Width - 60, weight: 0.18f);
                return c.ToPicture(PictureOf(word));
            });
        }
    }

    /// <summary>A plate reading <paramref name="word"/> high over <paramref name="spot"/>, facing <paramref name="camera"/>.</summary>
    public static SceneObject Add(SceneObject spot, string word, CameraView? camera)
    {
        var material = new Material("spot label " + word, Color.White, glow: true) { PictureName = PictureOf(word) };
        var plate = Shapes.Box(spot, "Label", new Vector3(0, 5.2f, 0), new Vector3(4.2f, 1.6f, 0.08f), material);
        plate.AddComponent(new LookAtCamera { mainCamera = camera });
        return plate;
    }
}
