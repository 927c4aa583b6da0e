/*
 * Draws the house-ad pictures as vector scenes and offers them to a PictureLibrary under fixed
 * names. Register hands over one drawing method per name without running it. A drawing method
 * starts its own square canvas, paints its shapes from back to front, and turns the canvas into a
 * picture under the name it was registered with. Positions and sizes are fractions of the canvas,
 * with x running right and y running down. The car helpers only add shapes to a canvas they are
 * given, so the calling scene decides what lies in front.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>The house ads' pictures: one scene per promotion of the game's own modes and shops.</summary>
public static class AdPictures
{
    /// <summary>
    /// A name is used twice, as the key in Register and in the ToPicture call that ends its drawing
    /// method, so both must go on using the same constant.
    /// </summary>
    public const string Parking = "ad_parking";
    public const string Race = "ad_race";
    public const string Stunts = "ad_stunts";
    public const string Vip = "ad_vip";
    public const string Garage = "ad_garage";

    /// <summary>
    /// Side of the square canvas. Shapes are placed in fractions, so another size changes the
    /// detail and not the layout: the 0.04 margin comes to about 15 of 384 pixels.
    /// </summary>
    private const int Size = 384;

    public static void Register(PictureLibrary library)
    {
        library.AddRecipe(Parking, DrawParking);
        library.AddRecipe(Race, DrawRace);
        library.AddRecipe(Stunts, DrawStunts);
        library.AddRecipe(Vip, DrawVip);
        library.AddRecipe(Garage, DrawGarage);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A parking lot from above: bays, a car backing into the free one, and the blue "P" sign.</summary>
    private static Picture DrawParking()
    {
        var c = new VectorCanvas(Size, Size);
        c.RoundedRect(V(0.04f, 0.04f), V(0.96f, 0.96f), 0.08f, Color.Hex("#3a4352"));
        // Five lines at x 0.1, 0.3, 0.5, 0.7 and 0.9 bound four bays, whose centres 0.2, 0.4, 0.6
        // and 0.8 are the x positions of the cars below.
        for (int i = 0; i < 5; i++)
        {
            float x = 0.1f + i * 0.2f;
            c.Line(V(x, 0.46f), V(x, 0.9f), 0.018f, Color.Hex("#f5f8fc"));
        }

        c.Line(V(0.1f, 0.9f), V(0.9f, 0.9f), 0.018f, Color.Hex("#f5f8fc"));
        TopCar(c, V(0.2f, 0.7f), Color.Hex("#8a9bb3"));
        TopCar(c, V(0.6f, 0.7f), Color.Hex("#e5484d"));
        TopCar(c, V(0.8f, 0.7f), Color.Hex("#2fbf71"));
        // This car is centred 0.08 higher than the parked ones, so it looks still on its way into
        // the second bay; the yellow path starts just above its nose, which is at y 0.52.
        TopCar(c, V(0.4f, 0.62f), Color.Hex("#ffb627"));
        c.Path(0.014f, Color.Hex("#ffd23f"), V(0.4f, 0.5f), V(0.4f, 0.42f), V(0.34f, 0.36f));
        c.RoundedRect(V(0.6f, 0.1f), V(0.88f, 0.38f), 0.05f, Color.Hex("#ffffff"));
        c.RoundedRect(V(0.62f, 0.12f), V(0.86f, 0.36f), 0.04f, Color.Hex("#2f6fdb"));
        var blue = Color.Hex("#2f6fdb");
        // The "P" is built by covering. The ring gives the bowl, the blue rectangle hides its left
        // half up to x 0.755, and the white stem and two bars are then laid over the blue. The
        // bars are 0.032 thick, as the ring is (0.06 - 0.028), and run 0.002 past the cut so that
        // no gap shows. Drawing the blue rectangle later would wipe out the stem and bars.
        c.Ring(V(0.755f, 0.205f), 0.06f, 0.028f, Color.White);
        c.Rect(V(0.68f, 0.14f), V(0.755f, 0.27f), blue);
        c.Rect(V(0.685f, 0.145f), V(0.715f, 0.33f), Color.White);
        c.Rect(V(0.685f, 0.145f), V(0.757f, 0.177f), Color.White);
        c.Rect(V(0.685f, 0.233f), V(0.757f, 0.265f), Color.White);
        return c.ToPicture(Parking);
    }

    /// <summary>A city street at sunset with two cars racing under a chequered flag.</summary>
    private static Picture DrawRace()
    {
        var c = new VectorCanvas(Size, Size);
        c.RoundedRect(V(0.04f, 0.04f), V(0.96f, 0.96f), 0.08f, Color.Hex("#ff8a4c"));
        c.Circle(V(0.5f, 0.55f), 0.2f, Color.Hex("#ffd35c"));
        c.Rect(V(0.06f, 0.3f), V(0.2f, 0.62f), Color.Hex("#5a2a58"));
        c.Rect(V(0.22f, 0.38f), V(0.32f, 0.62f), Color.Hex("#6d3566"));
        c.Rect(V(0.7f, 0.26f), V(0.82f, 0.62f), Color.Hex("#5a2a58"));
        c.Rect(V(0.84f, 0.4f), V(0.94f, 0.62f), Color.Hex("#6d3566"));
        // The road narrows from 0.92 wide at the bottom to 0.16 at the horizon, and the lane marks
        // below grow towards the viewer in the same way, from 0.08 to 0.13 long.
        c.Polygon(Color.Hex("#39414f"), V(0.04f, 0.96f), V(0.42f, 0.62f), V(0.58f, 0.62f), V(0.96f, 0.96f));
        c.Rect(V(0.04f, 0.6f), V(0.96f, 0.63f), Color.Hex("#2b303b"));
        c.Polygon(Color.Hex("#f5f8fc"), V(0.495f, 0.66f), V(0.505f, 0.66f), V(0.515f, 0.74f), V(0.485f, 0.74f));
        c.Polygon(Color.Hex("#f5f8fc"), V(0.48f, 0.8f), V(0.52f, 0.8f), V(0.53f, 0.93f), V(0.47f, 0.93f));
        SideCar(c, V(0.27f, 0.84f), 0.34f, Color.Hex("#e5484d"));
        // Smaller and higher than the red car, so it reads as further down the road.
        SideCar(c, V(0.73f, 0.8f), 0.28f, Color.Hex("#3d8bfd"));
        c.Line(V(0.14f, 0.1f), V(0.14f, 0.46f), 0.02f, Color.Hex("#f5f8fc"));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Squares of 0.05 in 3 rows of 4 fill x 0.15 to 0.35 and y 0.1 to 0.25, starting
                // beside the pole. An even row + col gives a dark square, so neighbours always
                // differ.
                var min = V(0.15f + col * 0.05f, 0.1f + row * 0.05f);
                c.Rect(min, min + V(0.05f, 0.05f), (row + col) % 2 == 0 ? Color.Hex("#13233a") : Color.White);
            }
        }

        return c.ToPicture(Race);
    }

    /// <summary>A car flying off a ramp over a row of coins.</summary>
    private static Picture DrawStunts()
    {
        var c = new VectorCanvas(Size, Size);
        c.RoundedRect(V(0.04f, 0.04f), V(0.96f, 0.96f), 0.08f, Color.Hex("#4b2a9e"));
        c.Circle(V(0.78f, 0.22f), 0.1f, Color.Hex("#ffffff33"));
        for (int i = 0; i < 7; i++)
        {
            // The remainder scatters the stars without a random source, so the picture is the same
            // on each drawing: i * 37 % 5 gives 0, 2, 4, 1, 3, 0, 2, which puts y between 0.12 and
            // 0.28.
            c.Circle(V(0.1f + i * 0.13f, 0.12f + (i * 37 % 5) * 0.04f), 0.008f, Color.White);
        }

        c.Rect(V(0.04f, 0.82f), V(0.96f, 0.96f), Color.Hex("#2b303b"));
        c.Polygon(Color.Hex("#ffb627"), V(0.06f, 0.82f), V(0.42f, 0.82f), V(0.42f, 0.6f));
        c.Polygon(Color.Hex("#e08e00"), V(0.38f, 0.82f), V(0.42f, 0.82f), V(0.42f, 0.6f));
        for (int i = 0; i < 3; i++)
        {
            var at = V(0.58f + i * 0.12f, 0.72f - i * 0.02f);
            c.Circle(at, 0.045f, Color.Hex("#c98a00"));
            // The lighter disc is 0.005 smaller and moved up 0.006, so the dark one shows as an
            // edge about 0.011 thick at the bottom and not at all at the top.
            c.Circle(at - V(0, 0.006f), 0.04f, Color.Hex("#ffc83d"));
        }

        c.Path(0.012f, Color.Hex("#ffffff88"), V(0.42f, 0.55f), V(0.5f, 0.42f), V(0.58f, 0.36f));
        // With y running down, a negative angle lifts the right end. The car comes after the
        // trail, which ends behind it.
        TiltedCar(c, V(0.64f, 0.36f), 0.3f, -14, Color.Hex("#2fbf71"));
        return c.ToPicture(Stunts);
    }

    /// <summary>A golden car under the showroom's spotlights, with a crown above.</summary>
    private static Picture DrawVip()
    {
        var c = new VectorCanvas(Size, Size);
        c.RoundedRect(V(0.04f, 0.04f), V(0.96f, 0.96f), 0.08f, Color.Hex("#101a2c"));
        // The two beams mirror each other about x 0.5 and cross behind the car. They run down to y
        // 0.8, but the floor drawn next covers them from 0.7 on.
        c.Polygon(Color.Hex("#ffffff1c"), V(0.2f, 0.04f), V(0.28f, 0.04f), V(0.62f, 0.8f), V(0.2f, 0.8f));
        c.Polygon(Color.Hex("#ffffff1c"), V(0.72f, 0.04f), V(0.8f, 0.04f), V(0.8f, 0.8f), V(0.38f, 0.8f));
        c.RoundedRect(V(0.04f, 0.7f), V(0.96f, 0.96f), 0.08f, Color.Hex("#0b1220"));
        // Squares off the top corners of the rounded floor, so that it meets the wall in a
        // straight line while its bottom corners stay round.
        c.Rect(V(0.04f, 0.7f), V(0.96f, 0.8f), Color.Hex("#0b1220"));
        // The gold ellipse is drawn first and the navy one, 0.03 smaller in radius, over it, which
        // leaves a gold rim. Turntable flattens heights to 0.22, so the rim is 0.03 wide at the
        // sides but under 0.007 at front and back.
        c.Polygon(Color.Hex("#ffd23f88"), Turntable(0.4f));
        c.Polygon(Color.Hex("#1b3358"), Turntable(0.37f));
        SideCar(c, V(0.5f, 0.74f), 0.62f, Color.Hex("#e6b422"));
        // The points run along the outline from the lower left over the three peaks to the lower
        // right. Their order matters, since the polygon joins them in turn.
        var crown = new[] { V(0.36f, 0.36f), V(0.36f, 0.2f), V(0.43f, 0.28f), V(0.5f, 0.16f), V(0.57f, 0.28f), V(0.64f, 0.2f), V(0.64f, 0.36f) };
        c.Polygon(Color.Hex("#ffd23f"), crown);
        c.Circle(V(0.5f, 0.16f), 0.025f, Color.Hex("#ffd23f"));
        c.Rect(V(0.36f, 0.34f), V(0.64f, 0.38f), Color.Hex("#e08e00"));
        return c.ToPicture(Vip);
    }

    /// <summary>The showroom's turntable seen at a low angle: a flattened circle under the car.</summary>
    private static Vector2[] Turntable(float radius) =>
        VectorCanvas.Regular(V(0.5f, 0.78f), radius, 32, 0).Select(p => V(p.X, 0.78f + (p.Y - 0.78f) * 0.22f)).ToArray();

    /// <summary>Paint swatches dripping beside a shiny rim.</summary>
    private static Picture DrawGarage()
    {
        var c = new VectorCanvas(Size, Size);
        c.RoundedRect(V(0.04f, 0.04f), V(0.96f, 0.96f), 0.08f, Color.Hex("#e6edf6"));
        var paints = new[] { "#e5484d", "#ffb627", "#2fbf71", "#3d8bfd" };
        for (int i = 0; i < paints.Length; i++)
        {
            float x = 0.1f + i * 0.1f;
            var colour = Color.Hex(paints[i]);
            // Each strip is 0.04 longer than the one before and its drop hangs 0.05 lower, so the
            // gap between strip and drop widens from 0.035 to 0.065.
            c.RoundedRect(V(x, 0.1f), V(x + 0.08f, 0.5f + i * 0.04f), 0.04f, colour);
            c.Circle(V(x + 0.04f, 0.56f + i * 0.05f), 0.025f, colour);
        }

        // The tyre reaches left to 0.68 - 0.27 = 0.41 while the last paint strip ends at 0.48, so
        // the wheel has to come after the paints to stand in front of them.
        var hub = V(0.68f, 0.58f);
        c.Circle(hub, 0.27f, Color.Hex("#1e2430"));
        c.Circle(hub, 0.19f, Color.Hex("#c9d3e0"));
        c.Circle(hub, 0.16f, Color.Hex("#8a9bb3"));
        // Five points 72 degrees apart, the first straight above the hub, are the outer ends of
        // the spokes. The hub discs follow the loop because they hide the place where the spokes
        // meet.
        foreach (var p in VectorCanvas.Regular(hub, 0.16f, 5, -90))
        {
            c.Line(hub, p, 0.045f, Color.Hex("#eef2f8"));
        }

        c.Circle(hub, 0.05f, Color.Hex("#eef2f8"));
        c.Circle(hub, 0.02f, Color.Hex("#5d6b80"));
        c.Circle(V(0.6f, 0.45f), 0.025f, Color.Hex("#ffffffaa"));
        return c.ToPicture(Garage);
    }

    /// <summary>A car seen from the side, <paramref name="length"/> long, wheels resting near <paramref name="at"/>.</summary>
    private static void SideCar(VectorCanvas c, Vector2 at, float length, Color body)
    {
        float l = length, h = length * 0.28f;
        // The top left corner of the car's box, with the given point at the middle of the box's
        // bottom edge. The wheels hang a little lower: their centres are at 0.85 of h and their
        // radius is 0.26 of h, so they end 0.11 of h below the point. For length 0.62, h is about
        // 0.174 and the overhang about 0.019.
        var o = at - V(l / 2, h);
        c.RoundedRect(o + V(0, h * 0.35f), o + V(l, h * 0.85f), h * 0.2f, body);
        c.Polygon(body, o + V(l * 0.22f, h * 0.4f), o + V(l * 0.34f, 0), o + V(l * 0.66f, 0), o + V(l * 0.8f, h * 0.4f));
        c.Polygon(Color.Hex("#cfe6ff"), o + V(l * 0.3f, h * 0.38f), o + V(l * 0.37f, h * 0.1f), o + V(l * 0.49f, h * 0.1f), o + V(l * 0.49f, h * 0.38f));
        c.Polygon(Color.Hex("#cfe6ff"), o + V(l * 0.53f, h * 0.38f), o + V(l * 0.53f, h * 0.1f), o + V(l * 0.64f, h * 0.1f), o + V(l * 0.72f, h * 0.38f));
        // The lamp sits at the right end, so the car faces right.
        c.Rect(o + V(l * 0.9f, h * 0.45f), o + V(l * 0.98f, h * 0.58f), Color.Hex("#ffe9a3"));
        Wheel(c, o + V(l * 0.22f, h * 0.85f), h * 0.26f);
        Wheel(c, o + V(l * 0.78f, h * 0.85f), h * 0.26f);
    }

    /// <summary>
    /// Draws a side view turned about its centre. The body is made of polygons because their
    /// corners can be rotated one by one, while the rectangle calls take only two opposite corners.
    /// The wheels are circles, so turning their centres is enough.
    /// </summary>
    private static void TiltedCar(VectorCanvas c, Vector2 centre, float length, float degrees, Color body)
    {
        float a = degrees * MathF.PI / 180f;
        var (s, co) = MathF.SinCos(a);
        // Takes a point in car lengths from the centre, rotates it, scales it and then moves it.
        // With -14 degrees, length 0.3 and centre (0.64, 0.36), the corner (0.5, 0.02) lands near
        // (0.787, 0.330), above the centre.
        Vector2 R(float x, float y) => centre + V(x * co - y * s, x * s + y * co) * length;
        c.Polygon(body, R(-0.5f, 0.02f), R(0.5f, 0.02f), R(0.5f, 0.16f), R(-0.5f, 0.16f));
        c.Polygon(body, R(-0.28f, 0.04f), R(-0.16f, -0.1f), R(0.16f, -0.1f), R(0.3f, 0.04f));
        c.Polygon(Color.Hex("#cfe6ff"), R(-0.2f, 0.02f), R(-0.12f, -0.07f), R(0.12f, -0.07f), R(0.2f, 0.02f));
        Wheel(c, R(-0.28f, 0.17f), length * 0.075f);
        Wheel(c, R(0.28f, 0.17f), length * 0.075f);
    }

    private static void Wheel(VectorCanvas c, Vector2 at, float r)
    {
        c.Circle(at, r, Color.Hex("#1e2430"));
        c.Circle(at, r * 0.5f, Color.Hex("#c9d3e0"));
    }

    /// <summary>A car seen from above, nose up, centred on <paramref name="at"/>.</summary>
    private static void TopCar(VectorCanvas c, Vector2 at, Color body)
    {
        c.RoundedRect(at - V(0.06f, 0.1f), at + V(0.06f, 0.1f), 0.035f, body);
        c.RoundedRect(at - V(0.045f, 0.05f), at + V(0.045f, 0.03f), 0.02f, Color.Hex("#cfe6ff"));
        // The roof in body colour covers the middle of the glass and leaves strips of it showing:
        // 0.015 in front, 0.01 behind and 0.005 at the sides.
        c.RoundedRect(at - V(0.04f, 0.035f), at + V(0.04f, 0.02f), 0.015f, body);
    }
}
