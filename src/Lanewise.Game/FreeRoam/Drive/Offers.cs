using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>What the race and the stunt course both offer with: the spot in town, the yes / no panel, and the fade to the start.</summary>
public static class Offers
{
    /// <summary>
    /// Metres from its spot at which an open offer goes away. Driving out of the spot leaves it up, so one
    /// met at speed stays on screen until it is answered or the spot is well behind.
    /// </summary>
    public const float KeepMetres = 30f;

    /// <summary>True when the player's car is more than <see cref="KeepMetres"/> from <paramref name="spot"/>.</summary>
    public static bool LeftBehind(SceneObject spot, Lanewise.Engine.Runtime runtime) =>
        gameManager.LiveIn(runtime)?.PlayerCar is { } car && Vector3.Distance(car.Object.Position, spot.Position) > KeepMetres;

    /// <summary>The pad with posts that shows an offer when the car drives onto it; the map shows it as <paramref name="label"/>.</summary>
    public static SceneObject Spot(SceneObject parent, string name, Vector3 at, Material material, Color mapColour, string label)
    {
        var spot = parent.AddChild(name);
        spot.Position = at;
        Shapes.Cylinder(spot, "Pad", new Vector3(0, 0.04f, 0), 7f, 0.06f, material);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            Shapes.Cylinder(spot, "Post", new Vector3(MathF.Cos(a) * 3.4f, 1.2f, MathF.Sin(a) * 3.4f), 0.25f, 2.4f, material);
        }

        spot.AddComponent(new BoxCollider { Size = new Vector3(7f, 4f, 7f), Center = new Vector3(0, 2f, 0), IsTrigger = true });
        spot.AddComponent(new MapMarker { Color = mapColour, Size = 18, Label = label });
        return spot;
    }

    /// <summary>The offer sheet: its text with yes (reading <paramref name="yesText"/>) and no buttons, hidden until the car drives onto the spot.</summary>
    public static SceneObject Panel(SceneObject overlay, string name, string title, string text, string yesText, Action yes, Action no)
    {
        var sheet = WidgetKit.Sheet(overlay, name, title, new Vector2(980, 520));
        var card = sheet.Child(1)!;
        UiBuild.Label(card, "Text", text, 38, UiBuild.Center, new Vector2(0, -30), new Vector2(880, 160), color: Theme.Navy);
        UiBuild.Button(card, "YesButton", yesText, UiBuild.Bottom, new Vector2(-200, -50), new Vector2(340, 100), Theme.Go).OnClick(yes);
        UiBuild.Button(card, "NoButton", "NO THANKS", UiBuild.Bottom, new Vector2(200, -50), new Vector2(340, 100), Theme.Stop).OnClick(no);
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>A black screen that fades the start in, hidden until an offer is taken.</summary>
    public static SceneObject Fade(SceneObject overlay, string name)
    {
        var fade = UiBuild.Backdrop(overlay, name, Color.Black);
        fade.GetComponent<UiImage>()!.CatchesPointer = false;
        fade.AddComponent(new ScreenFade());
        fade.SetActive(false);
        return fade;
    }
}
