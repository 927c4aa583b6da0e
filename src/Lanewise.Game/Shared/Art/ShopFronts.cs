/*
 * Draws a wide, low picture for each shop in a fixed table and registers it by its index. Register
 * adds the callbacks, and Draw takes the shop's title and colours from the table and paints from
 * back to front: frame, board, window, goods, reflection, door.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// The town's shop fronts ("shop_0" … ): a name board over a lit display window with goods on its shelves
/// and a glazed door, wide and low like the ground floor they cover.
/// </summary>
public static class ShopFronts
{
    private const int Width = 512;
    private const int Height = 144;

    /// <summary>
    /// The index is part of the picture name, so reordering rows changes which shop "shop_0" and
    /// the others show.
    /// </summary>
    private static readonly (string Name, string Board, string Goods)[] Shops =
    [
        ("BAKERY", "#8a4b2a", "#e0a45a"),
        ("CAFE", "#2f5d50", "#c9b08a"),
        ("BOOKS", "#29416b", "#d9534f"),
        ("FLOWERS", "#7a2f5d", "#f28cc0"),
        ("PHARMACY", "#1f7a4d", "#f2f2f2"),
        ("MARKET", "#9a6b12", "#7cc95c"),
    ];

    public static int Count => Shops.Length;

    public static string Name(int i) => $"shop_{i}";

    public static void Register(PictureLibrary library)
    {
        for (int i = 0; i < Shops.Length; i++)
        {
            // A copy for each pass; the shared loop variable would have reached Shops.Length by
            // the time a later callback ran.
            int shop = i;
            library.AddRecipe(Name(shop), () => Draw(shop));
        }
    }

    public static Picture Draw(int i)
    {
        var (title, board, goods) = Shops[i];
        var c = new VectorCanvas(Width, Height);
        static Vector2 V(float x, float y) => new(x, y);

        // Frame, name board, window and door.
        c.Rect(V(0, 0), V(1, 1), Color.Hex("#2b2f36"));
        c.Rect(V(0.01f, 0.03f), V(0.99f, 0.3f), Color.Hex(board));
        c.Text(title, V(0.5f, 0.165f), 0.15f, Color.Hex("#fff6e0"), maxWidth: 0.8f, weight: 0.16f);
        c.Rect(V(0.03f, 0.36f), V(0.74f, 0.97f), Color.Hex("#cfe3ee"));
        c.Rect(V(0.035f, 0.37f), V(0.735f, 0.96f), Color.Hex("#8fb3c6"));
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 0.58f + shelf * 0.2f;
            c.Rect(V(0.05f, y), V(0.72f, y + 0.025f), Color.Hex("#5a4634"));
            for (int k = 0; k < 7; k++)
            {
                float x = 0.08f + k * 0.092f;
                // Goods stand on the shelf, their lower edge at its top. The seventh ends at 0.08
                // + 6 * 0.092 + 0.055 = 0.687, short of the shelf's end at 0.72. Every second one
                // is darker, to tell neighbours apart.
                c.RoundedRect(V(x, y - 0.1f), V(x + 0.055f, y), 0.01f, Color.Hex(goods).Scaled(k % 2 == 0 ? 1f : 0.8f));
            }
        }

        // Light falling across the glass.
        c.Polygon(new Color(1, 1, 1, 0.18f), V(0.1f, 0.37f), V(0.22f, 0.37f), V(0.12f, 0.96f), V(0.035f, 0.96f));
        c.Rect(V(0.78f, 0.36f), V(0.97f, 0.99f), Color.Hex("#4a3a2c"));
        c.Rect(V(0.8f, 0.4f), V(0.95f, 0.8f), Color.Hex("#8fb3c6"));
        c.Circle(V(0.93f, 0.7f), 0.012f, Color.Hex("#e8c46a"));
        return c.ToPicture(Name(i));
    }
}
