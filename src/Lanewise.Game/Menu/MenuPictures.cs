/*
 * Draws the menu's icons, card faces and avatars in code and registers them under fixed names, so
 * that widgets can refer to a picture by its name. Register pairs a name with a draw method, and
 * Add wraps the pair into a recipe that paints a fresh square canvas and turns it into a picture.
 * The draw methods give positions as fractions of the canvas from the top left corner, with y
 * growing downwards. Later shapes cover earlier ones, so the order of the calls decides what stays
 * visible.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.Menu;

/// <summary>The menu's pictures, drawn from vector recipes like the lesson display's icons.</summary>
public static class MenuPictures
{
    public const string Back = "menu_back";
    /// <summary>
    /// Drawn by the same method as Back, so the two look alike until one of them gets its own
    /// recipe.
    /// </summary>
    public const string BackHome = "menu_back_home";
    public const string Shop = "menu_shop";
    public const string Gift = "menu_gift";
    public const string Shield = "menu_shield";
    public const string Play = "menu_play";
    public const string Garage = "menu_garage";
    public const string SteeringWheel = "menu_wheel";
    public const string Arrows = "menu_arrows";
    public const string Tilt = "menu_tilt";
    public const string Parking = "menu_parking";
    public const string Flag = "menu_flag";
    public const string Crown = "menu_crown";
    public const string Video = "menu_video";
    public const string Keyboard = "menu_keyboard";
    public const string Pencil = "menu_pencil";
    public const string City = "menu_city";
    public const string Coast = "menu_coast";
    public const string Mountain = "menu_mountain";
    public const string Power = "menu_power";
    public const string Palette = "menu_palette";
    public const string Rim = "menu_rim";
    /// <summary>
    /// From here to DayWaiting the names share the Card drawing and differ in colour: passed and
    /// claimed are green; current, chosen and open are amber; locked, unchosen and waiting are dark
    /// blue.
    /// </summary>
    public const string LevelPassed = "menu_level_passed";
    public const string LevelCurrent = "menu_level_current";
    public const string LevelLocked = "menu_level_locked";
    public const string ChoiceOn = "menu_choice_on";
    public const string ChoiceOff = "menu_choice_off";
    public const string DayClaimed = "menu_day_claimed";
    public const string DayOpen = "menu_day_open";
    public const string DayWaiting = "menu_day_waiting";

    /// <summary>
    /// Index i here goes with entry i of AvatarLooks. The profile page reads this array for its
    /// avatar buttons too, so it needs at least MenuDefaults.AvatarCount names.
    /// </summary>
    public static readonly string[] Avatars = ["avatar_0", "avatar_1", "avatar_2", "avatar_3", "avatar_4", "avatar_5"];

    /// <summary>
    /// Width and height of a canvas. Shapes are given in fractions, so 0.5 falls at 64 and a bar
    /// 0.1 wide covers about 13.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Needs an entry for each name in Avatars, because Register indexes both with one counter: a
    /// seventh name without a seventh look would throw at i = 6. Long selects the hair plate behind
    /// the head in DrawAvatar.
    /// </summary>
    private static readonly (Color Skin, Color Hair, Color Shirt, bool Long)[] AvatarLooks =
    [
        (Color.Hex("#f1c7a0"), Color.Hex("#4a2f1d"), Color.Hex("#3d8bfd"), false),
        (Color.Hex("#c98d5e"), Color.Hex("#1d1410"), Color.Hex("#e5484d"), true),
        (Color.Hex("#8d5a3b"), Color.Hex("#111111"), Color.Hex("#2fbf71"), false),
        (Color.Hex("#f5d6b8"), Color.Hex("#d9a441"), Color.Hex("#9b59d0"), true),
        (Color.Hex("#e0ac82"), Color.Hex("#7a3b1d"), Color.Hex("#ffb627"), false),
        (Color.Hex("#6b4330"), Color.Hex("#2b1a12"), Color.Hex("#13a3b5"), true),
    ];

    /// <summary>
    /// Hands the library a delegate per name instead of a finished picture, so the painting happens
    /// when the library runs it. A new picture needs a constant above, a drawing and a line here.
    /// </summary>
    public static void Register(PictureLibrary library)
    {
        Add(library, Back, DrawBack);
        Add(library, BackHome, DrawBack);
        Add(library, Shop, DrawShop);
        Add(library, Gift, DrawGift);
        Add(library, Shield, DrawShield);
        Add(library, Play, c => c.Polygon(Color.White, V(0.3f, 0.16f), V(0.84f, 0.5f), V(0.3f, 0.84f)));
        Add(library, Garage, DrawGarage);
        Add(library, SteeringWheel, DrawWheel);
        Add(library, Arrows, DrawArrows);
        Add(library, Tilt, DrawTilt);
        Add(library, Parking, DrawParking);
        Add(library, Flag, DrawFlag);
        Add(library, Crown, DrawCrown);
        Add(library, Video, DrawVideo);
        Add(library, Keyboard, DrawKeyboard);
        Add(library, Pencil, DrawPencil);
        Add(library, City, DrawCity);
        Add(library, Coast, DrawCoast);
        Add(library, Mountain, DrawMountain);
        Add(library, Power, DrawPower);
        Add(library, Palette, DrawPalette);
        Add(library, Rim, DrawRim);
        Add(library, LevelPassed, c => Card(c, Color.Hex("#2fbf71"), Color.Hex("#229a59")));
        Add(library, LevelCurrent, c => Card(c, Color.Hex("#ffb627"), Color.Hex("#e08e00")));
        Add(library, LevelLocked, c => Card(c, Color.Hex("#2a3d5c"), Color.Hex("#203049")));
        Add(library, ChoiceOn, c => Card(c, Color.Hex("#ffb627"), Color.Hex("#e08e00")));
        Add(library, ChoiceOff, c => Card(c, Color.Hex("#26395a"), Color.Hex("#1d2d48")));
        Add(library, DayClaimed, c => Card(c, Color.Hex("#2fbf71"), Color.Hex("#229a59")));
        Add(library, DayOpen, c => Card(c, Color.Hex("#ffb627"), Color.Hex("#e08e00")));
        Add(library, DayWaiting, c => Card(c, Color.Hex("#26395a"), Color.Hex("#1d2d48")));
        for (int i = 0; i < Avatars.Length; i++)
        {
            // Declared inside the loop, so each avatar's lambda keeps its own colours. The name is
            // read at once as an argument, so the lambda does not depend on i.
            var look = AvatarLooks[i];
            Add(library, Avatars[i], c => DrawAvatar(c, look.Skin, look.Hair, look.Shirt, look.Long));
        }
    }

    /// <summary>
    /// A recipe starts from a new canvas on each run, so drawings share no state. The name serves
    /// both as the library key and as the name given to the picture.
    /// </summary>
    private static void Add(PictureLibrary library, string name, Action<VectorCanvas> draw) =>
        library.AddRecipe(name, () =>
        {
            var c = new VectorCanvas(Size, Size);
            draw(c);
            return c.ToPicture(name);
        });

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A card face: a rounded plate with a darker lower band, so a row of them reads as tiles.</summary>
    private static void Card(VectorCanvas c, Color face, Color band)
    {
        // The band is a full plate. The face painted next ends at 0.9 instead of 0.98, which
        // leaves a strip of 0.08, about 10 pixels, showing at the bottom. Swapping the two lines
        // would hide the face.
        c.RoundedRect(V(0.02f, 0.02f), V(0.98f, 0.98f), 0.14f, band);
        c.RoundedRect(V(0.02f, 0.02f), V(0.98f, 0.9f), 0.14f, face);
    }

    private static void DrawBack(VectorCanvas c) => c.Arrow(0.13f, 0.34f, Color.White, V(0.84f, 0.5f), V(0.14f, 0.5f));

    private static void DrawShop(VectorCanvas c)
    {
        var w = Color.White;
        c.RoundedRect(V(0.16f, 0.34f), V(0.84f, 0.9f), 0.06f, w);
        // Angles grow clockwise from the right because y points down, so 180 to 360 is the upper
        // half circle. Centred on the bag's top edge at 0.34 with radius 0.2, the handle rises to
        // about 0.14.
        c.Arc(V(0.5f, 0.34f), 0.2f, 180, 360, 0.07f, w);
        c.Circle(V(0.36f, 0.5f), 0.04f, Color.Hex("#13233a"));
        c.Circle(V(0.64f, 0.5f), 0.04f, Color.Hex("#13233a"));
    }

    private static void DrawGift(VectorCanvas c)
    {
        var box = Color.Hex("#e5484d");
        var ribbon = Color.Hex("#ffd35c");
        c.RoundedRect(V(0.14f, 0.4f), V(0.86f, 0.9f), 0.05f, box);
        c.RoundedRect(V(0.1f, 0.3f), V(0.9f, 0.44f), 0.04f, Color.Hex("#f06a6e"));
        // Comes after box and lid because it crosses both, from 0.3 to 0.9. The bow circles reach
        // down to 0.34 and so overlap the lid, whose top is at 0.3.
        c.Rect(V(0.44f, 0.3f), V(0.56f, 0.9f), ribbon);
        c.Circle(V(0.4f, 0.24f), 0.1f, ribbon);
        c.Circle(V(0.6f, 0.24f), 0.1f, ribbon);
    }

    private static void DrawShield(VectorCanvas c)
    {
        c.Polygon(Color.White, V(0.5f, 0.08f), V(0.86f, 0.22f), V(0.8f, 0.62f), V(0.5f, 0.92f), V(0.2f, 0.62f), V(0.14f, 0.22f));
        c.Path(0.09f, Color.Hex("#2fbf71"), V(0.32f, 0.5f), V(0.46f, 0.64f), V(0.7f, 0.36f));
    }

    private static void DrawGarage(VectorCanvas c)
    {
        var w = Color.White;
        c.Polygon(w, V(0.5f, 0.1f), V(0.94f, 0.36f), V(0.06f, 0.36f));
        c.Rect(V(0.12f, 0.36f), V(0.88f, 0.9f), w);
        var dark = Color.Hex("#13233a");
        for (int i = 0; i < 4; i++)
        {
            // The four door slats start at 0.48, 0.58, 0.68 and 0.78. Being 0.06 high, they leave
            // 0.04 of white wall between them, and the last ends at 0.84, inside the wall that
            // ends at 0.9.
            float y = 0.48f + i * 0.1f;
            c.Rect(V(0.24f, y), V(0.76f, y + 0.06f), dark);
        }
    }

    private static void DrawWheel(VectorCanvas c)
    {
        var w = Color.White;
        c.Ring(V(0.5f, 0.5f), 0.42f, 0.32f, w);
        c.Circle(V(0.5f, 0.5f), 0.1f, w);
        // Spans 0.18 to 0.82, the ring's inner radius of 0.32 on either side of the centre. If the
        // ring grows, these ends have to move too, or the spoke stops short of it.
        c.Line(V(0.18f, 0.48f), V(0.82f, 0.48f), 0.09f, w);
        c.Line(V(0.5f, 0.5f), V(0.5f, 0.88f), 0.09f, w);
    }

    private static void DrawArrows(VectorCanvas c)
    {
        var w = Color.White;
        c.Polygon(w, V(0.08f, 0.5f), V(0.4f, 0.22f), V(0.4f, 0.78f));
        c.Polygon(w, V(0.92f, 0.5f), V(0.6f, 0.22f), V(0.6f, 0.78f));
    }

    private static void DrawTilt(VectorCanvas c)
    {
        var w = Color.White;
        c.Polygon(w, V(0.2f, 0.42f), V(0.78f, 0.2f), V(0.84f, 0.36f), V(0.26f, 0.58f));
        // 20 to 160 degrees is the lower part of the circle, so the arc hangs below the tilted
        // bar, and the two triangles sit at its ends.
        c.Arc(V(0.5f, 0.56f), 0.36f, 20, 160, 0.06f, w);
        c.Polygon(w, V(0.1f, 0.6f), V(0.2f, 0.74f), V(0.26f, 0.56f));
        c.Polygon(w, V(0.9f, 0.6f), V(0.8f, 0.74f), V(0.74f, 0.56f));
    }

    private static void DrawParking(VectorCanvas c)
    {
        c.RoundedRect(V(0.1f, 0.1f), V(0.9f, 0.9f), 0.12f, Color.Hex("#2f6fdf"));
        c.Text("P", V(0.5f, 0.52f), 0.62f, Color.White, weight: 0.2f);
    }

    private static void DrawFlag(VectorCanvas c)
    {
        var w = Color.White;
        var dark = Color.Hex("#13233a");
        c.Rect(V(0.16f, 0.1f), V(0.22f, 0.92f), w);
        c.Rect(V(0.22f, 0.12f), V(0.86f, 0.56f), w);
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 6; x++)
            {
                // Dark squares fall where column plus row is even, starting at the top left; the
                // others are the white cloth showing through. Six columns of 0.107 and four rows
                // of 0.11 fill the cloth's 0.64 by 0.44.
                if ((x + y) % 2 == 0)
                {
                    c.Rect(V(0.22f + x * 0.107f, 0.12f + y * 0.11f), V(0.327f + x * 0.107f, 0.23f + y * 0.11f), dark);
                }
            }
        }
    }

    private static void DrawCrown(VectorCanvas c)
    {
        var gold = Color.Hex("#ffc83d");
        c.Polygon(gold, V(0.12f, 0.78f), V(0.12f, 0.3f), V(0.32f, 0.52f), V(0.5f, 0.2f), V(0.68f, 0.52f), V(0.88f, 0.3f), V(0.88f, 0.78f));
        // Starts at 0.8 while the points end at 0.78, so a gap of about 2.5 pixels sets the base
        // apart.
        c.Rect(V(0.12f, 0.8f), V(0.88f, 0.9f), gold);
        c.Circle(V(0.5f, 0.62f), 0.07f, Color.Hex("#e5484d"));
    }

    private static void DrawVideo(VectorCanvas c)
    {
        var w = Color.White;
        c.RoundedRect(V(0.08f, 0.26f), V(0.66f, 0.74f), 0.08f, w);
        c.Polygon(w, V(0.7f, 0.5f), V(0.92f, 0.3f), V(0.92f, 0.7f));
        c.Polygon(Color.Hex("#e5484d"), V(0.3f, 0.36f), V(0.48f, 0.5f), V(0.3f, 0.64f));
    }

    private static void DrawKeyboard(VectorCanvas c)
    {
        c.RoundedRect(V(0.06f, 0.26f), V(0.94f, 0.76f), 0.06f, Color.White);
        var dark = Color.Hex("#13233a");
        for (int row = 0; row < 3; row++)
        {
            for (int k = 0; k < 7; k++)
            {
                // Keys of 0.08 by 0.09 sit at steps of 0.112 and 0.13, so the white board shows
                // between them. The seventh key runs from 0.792 to 0.872, inside the board's edge
                // at 0.94.
                float x = 0.12f + k * 0.112f, y = 0.32f + row * 0.13f;
                c.Rect(V(x, y), V(x + 0.08f, y + 0.09f), dark);
            }
        }

        c.Rect(V(0.3f, 0.66f), V(0.7f, 0.72f), Color.Hex("#ffffff"));
    }

    private static void DrawPencil(VectorCanvas c)
    {
        c.Line(V(0.24f, 0.76f), V(0.76f, 0.24f), 0.16f, Color.Hex("#ffb627"));
        // The base of the tip is centred near (0.24, 0.76), where the body begins, and covers that
        // end. Moving the body means moving the tip with it.
        c.Polygon(Color.White, V(0.12f, 0.88f), V(0.17f, 0.68f), V(0.32f, 0.83f));
        c.Line(V(0.72f, 0.28f), V(0.82f, 0.18f), 0.16f, Color.Hex("#e5484d"));
    }

    private static void DrawCity(VectorCanvas c)
    {
        var w = Color.White;
        c.Rect(V(0.08f, 0.44f), V(0.3f, 0.9f), w);
        c.Rect(V(0.36f, 0.16f), V(0.6f, 0.9f), w);
        c.Rect(V(0.66f, 0.34f), V(0.92f, 0.9f), w);
        var dark = Color.Hex("#13233a");
        for (int i = 0; i < 5; i++)
        {
            // The windows belong to the middle tower. The fifth runs from 0.74 to 0.8, above the
            // tower's foot at 0.9.
            c.Rect(V(0.42f, 0.22f + i * 0.13f), V(0.54f, 0.28f + i * 0.13f), dark);
        }
    }

    /// <summary>The coastal loop: a sun over the sea, a palm and the road along the shore.</summary>
    private static void DrawCoast(VectorCanvas c)
    {
        c.Circle(V(0.7f, 0.3f), 0.14f, Color.Hex("#ffc83d"));
        c.Rect(V(0.06f, 0.56f), V(0.94f, 0.9f), Color.Hex("#2a78b8"));
        // The sand covers the lower left of the sea, and the trunk and the road are laid over it,
        // so these calls have to keep their order.
        c.Polygon(Color.Hex("#e3cf9a"), V(0.06f, 0.9f), V(0.06f, 0.62f), V(0.5f, 0.9f));
        c.Line(V(0.2f, 0.86f), V(0.24f, 0.44f), 0.05f, Color.Hex("#8a6a45"));
        c.Circle(V(0.24f, 0.42f), 0.11f, Color.Hex("#3f8f3f"));
        c.Line(V(0.06f, 0.72f), V(0.94f, 0.64f), 0.06f, Color.White);
    }

    /// <summary>The mountain road: two snow-capped peaks and a road winding up to them.</summary>
    private static void DrawMountain(VectorCanvas c)
    {
        c.Polygon(Color.Hex("#8b8378"), V(0.04f, 0.9f), V(0.36f, 0.22f), V(0.68f, 0.9f));
        c.Polygon(Color.Hex("#6d665d"), V(0.38f, 0.9f), V(0.68f, 0.34f), V(0.96f, 0.9f));
        // A cap shares the top point of its peak and has its lower corners on the slopes. The left
        // slope runs 0.32 sideways over 0.68 down, so 0.17 below the top it is 0.08 out, at 0.28
        // and 0.44. A moved peak needs new cap corners.
        c.Polygon(Color.White, V(0.36f, 0.22f), V(0.44f, 0.39f), V(0.28f, 0.39f));
        c.Polygon(Color.White, V(0.68f, 0.34f), V(0.75f, 0.47f), V(0.61f, 0.47f));
        c.Line(V(0.22f, 0.9f), V(0.58f, 0.74f), 0.05f, Color.White);
        // Starts where the segment before it ended, as the next one does, so the three lines read
        // as one winding road.
        c.Line(V(0.58f, 0.74f), V(0.34f, 0.6f), 0.05f, Color.White);
        c.Line(V(0.34f, 0.6f), V(0.5f, 0.5f), 0.05f, Color.White);
    }

    private static void DrawPower(VectorCanvas c)
    {
        // Sweeps 300 degrees and leaves a gap of 60 centred on 270, the top, where the bar passes
        // through.
        c.Arc(V(0.5f, 0.54f), 0.32f, -60, 240, 0.1f, Color.White);
        c.Line(V(0.5f, 0.12f), V(0.5f, 0.5f), 0.11f, Color.White);
    }

    private static void DrawPalette(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.42f, Color.White);
        c.Circle(V(0.32f, 0.36f), 0.08f, Color.Hex("#e5484d"));
        c.Circle(V(0.52f, 0.26f), 0.08f, Color.Hex("#ffb627"));
        c.Circle(V(0.7f, 0.38f), 0.08f, Color.Hex("#2fbf71"));
        c.Circle(V(0.7f, 0.6f), 0.08f, Color.Hex("#3d8bfd"));
        c.Circle(V(0.4f, 0.66f), 0.1f, Color.Hex("#13233a"));
    }

    private static void DrawRim(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.44f, Color.Hex("#1b1d22"));
        c.Ring(V(0.5f, 0.5f), 0.34f, 0.28f, Color.White);
        // Regular gives five points at radius 0.28, the ring's inner edge, starting at -90
        // degrees, straight up. The spokes are thus 72 degrees apart and end at the ring.
        foreach (var p in VectorCanvas.Regular(V(0.5f, 0.5f), 0.28f, 5, -90))
        {
            c.Line(V(0.5f, 0.5f), p, 0.07f, Color.White);
        }

        c.Circle(V(0.5f, 0.5f), 0.08f, Color.White);
    }

    /// <summary>
    /// Paints from back to front: disc, long hair, shirt, neck, face, hair arc, eyes and mouth.
    /// Drawing the long hair after the face circle would cover the face.
    /// </summary>
    private static void DrawAvatar(VectorCanvas c, Color skin, Color hair, Color shirt, bool longHair)
    {
        c.Circle(V(0.5f, 0.5f), 0.48f, Color.Hex("#dfe8f5"));
        if (longHair)
        {
            // Runs from 0.24 to 0.76 while the head spans 0.3 to 0.7, so 0.06 of hair shows on
            // either side.
            c.RoundedRect(V(0.24f, 0.26f), V(0.76f, 0.74f), 0.12f, hair);
        }

        // The centre lies below the canvas, so just the top of the circle shows, from 0.64 down,
        // and forms the shoulders.
        c.Circle(V(0.5f, 1.06f), 0.42f, shirt);
        c.Rect(V(0.43f, 0.6f), V(0.57f, 0.72f), skin);
        c.Circle(V(0.5f, 0.44f), 0.2f, skin);
        c.Arc(V(0.5f, 0.42f), 0.2f, 180, 360, 0.1f, hair);
        c.Circle(V(0.43f, 0.45f), 0.025f, Color.Hex("#1b1d22"));
        c.Circle(V(0.57f, 0.45f), 0.025f, Color.Hex("#1b1d22"));
        c.Arc(V(0.5f, 0.5f), 0.07f, 20, 160, 0.025f, Color.Hex("#9c3b2e"));
        // Comes last because it trims what is already painted: the shirt reaches the lower edge of
        // the canvas, outside the disc of radius 0.48.
        c.ClipToCircle(V(0.5f, 0.5f), 0.48f);
    }
}
