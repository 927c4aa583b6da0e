using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Makes the big map the place to choose a destination: a click on it or on a named spot chooses, CLEAR
/// ends the guidance (shown while there is one), CLOSE puts the map away as M does.
/// </summary>
public static class DestinationMap
{
    public const string Title = "TOWN MAP  -  CLICK WHERE TO DRIVE";

    /// <summary>Fits the big map of <paramref name="gm"/>'s display; returns the CLEAR button, hidden until a destination is chosen.</summary>
    public static SceneObject Fit(gameManager gm, RouteGuide guide)
    {
        var big = gm.map[1];
        var panel = gm.mapbg[1];
        if (big.GetComponent<CityMap>() is { } map)
        {
            map.Pickable = true;
        }

        big.AddComponent(new MapPicker());
        if (panel.FindDescendant("Title")?.GetComponent<UiText>() is { } title)
        {
            title.Text = Title;
        }

        var clear = UiBuild.Button(panel, "ClearRouteButton", "CLEAR", UiBuild.TopLeft, new Vector2(30, 22), new Vector2(170, 60), Theme.Stop, fontSize: 30);
        clear.OnClick(guide.Clear);
        clear.Object.SetActive(false);
        UiBuild.Button(panel, "CloseMapButton", "CLOSE", UiBuild.TopRight, new Vector2(-30, 22), new Vector2(170, 60), Theme.Navy, fontSize: 30)
            .OnClick(() => gm.methods("map"));
        return clear.Object;
    }
}
