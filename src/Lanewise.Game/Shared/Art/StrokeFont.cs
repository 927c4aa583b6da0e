/*
 * Turns a compact text table into the glyphs that VectorCanvas.Text draws. Build runs once, when
 * the static Glyphs field is initialised, and sends each row through Parse, which expands arcs
 * with VectorCanvas.ArcPoints; later lookups only read the finished dictionary. Text calls Measure
 * to centre and squeeze a string, then steps through it by Advance plus Spacing, so both must keep
 * the same spacing rule.
 */
using System.Globalization;
using System.Numerics;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// A plain road-sign style stroke font: capitals, digits and a few symbols, each a set of poly-lines on a grid
/// 6 units tall (y down). Glyphs are written as text: strokes split by '|', points "x,y", and "(cx,cy,rx,ry,from,to)"
/// for an ellipse arc in degrees (0° right, 90° down).
/// </summary>
public static class StrokeFont
{
    /// <summary>
    /// VectorCanvas.Text divides the wanted height by this to get its scale. The table's
    /// coordinates are literals, so changing this value alone would resize all text.
    /// </summary>
    public const float CapHeight = 6f;

    /// <summary>Gap between glyphs, in grid units.</summary>
    public const float Spacing = 1.5f;

    private static readonly Dictionary<char, StrokeGlyph> Glyphs = Build();

    /// <summary>
    /// Lets a caller test a character first, since Glyph and Measure throw on a missing one.
    /// Lower-case letters are not in the table; the space is.
    /// </summary>
    public static bool Covers(char ch) => Glyphs.ContainsKey(ch);

    /// <summary>The glyph for a character; a character the font lacks is an error, never a blank.</summary>
    public static StrokeGlyph Glyph(char ch) =>
        Glyphs.TryGetValue(ch, out var g) ? g : throw new ArgumentException($"The stroke font has no glyph for '{ch}'.");

    /// <summary>Width of the text in grid units (multiply by height / <see cref="CapHeight"/>).</summary>
    public static float Measure(string text) =>
        text.Length == 0 ? 0 : text.Sum(ch => Glyph(ch).Advance) + Spacing * (text.Length - 1);

    private static Dictionary<char, StrokeGlyph> Build()
    {
        // Outline shared by O, Q and 0: over the top from (0,2) to (4,2), down to (4,4), under the
        // bottom to (0,4), then back up to close at (0,2).
        const string o = "(2,2,2,2,180,360) 4,4 (2,4,2,2,0,180) 0,2";
        // Advance leaves out the gap between glyphs: "HI" measures 4 + 0 + 1.5 = 5.5.
        var table = new (char Ch, float Advance, string Strokes)[]
        {
            ('A', 4.4f, "0,6 2.2,0 4.4,6|0.7,4.1 3.7,4.1"),
            ('B', 4, "0,3 2.3,3 (2.3,1.5,1.5,1.5,90,-90) 0,0 0,6 2.4,6 (2.4,4.5,1.6,1.5,90,-90)"),
            ('C', 4, "(2,2,2,2,-25,-180) 0,4 (2,4,2,2,180,25)"),
            ('D', 4, "0,0 0,6 1.8,6 (1.8,4,2.2,2,90,0) 4,2 (1.8,2,2.2,2,0,-90) 0,0"),
            ('E', 3.6f, "3.6,0 0,0 0,6 3.6,6|0,3 3,3"),
            ('F', 3.6f, "3.6,0 0,0 0,6|0,3 3,3"),
            ('G', 4, "(2,2,2,2,-25,-180) 0,4 (2,4,2,2,180,0) 4,3.2 2.3,3.2"),
            ('H', 4, "0,0 0,6|4,0 4,6|0,3 4,3"),
            ('I', 0, "0,0 0,6"),
            ('J', 3, "3,0 3,4.5 (1.5,4.5,1.5,1.5,0,180)"),
            ('K', 4, "0,0 0,6|4,0 0,3.9|1.4,2.7 4,6"),
            ('L', 3.5f, "0,0 0,6 3.5,6"),
            ('M', 5, "0,6 0,0 2.5,4 5,0 5,6"),
            ('N', 4, "0,6 0,0 4,6 4,0"),
            ('O', 4, o),
            ('P', 4, "0,6 0,0 2.4,0 (2.4,1.6,1.6,1.6,-90,90) 0,3.2"),
            ('Q', 4, o + "|2.6,4.6 4.2,6.2"),
            ('R', 4, "0,6 0,0 2.4,0 (2.4,1.6,1.6,1.6,-90,90) 0,3.2|2.2,3.2 4,6"),
            ('S', 4, "(2,1.55,1.9,1.55,-25,-270) (2,4.45,2,1.55,-90,155)"),
            ('T', 4, "0,0 4,0|2,0 2,6"),
            ('U', 4, "0,0 0,4 (2,4,2,2,180,0) 4,0"),
            ('V', 4.4f, "0,0 2.2,6 4.4,0"),
            ('W', 6, "0,0 1.4,6 3,1.2 4.6,6 6,0"),
            ('X', 4, "0,0 4,6|4,0 0,6"),
            ('Y', 4.4f, "0,0 2.2,3.2 4.4,0|2.2,3.2 2.2,6"),
            ('Z', 4, "0,0 4,0 0,6 4,6"),
            ('0', 4, o),
            ('1', 4, "1,1.4 2.7,0 2.7,6"),
            ('2', 4, "(2,1.9,1.95,1.9,-165,15) 0,6 4,6"),
            ('3', 4, "0.2,0 3.8,0 1.7,2.3 (2,4.1,2,1.9,-90,150)"),
            ('4', 4.2f, "3.1,6 3.1,0 0,4.3 4.2,4.3"),
            ('5', 4, "3.8,0 0.4,0 0.2,2.7 (2,4.1,1.95,1.9,-135,150)"),
            ('6', 4, "(2,1.9,1.9,1.9,-40,-180) 0,4.1 (2,4.1,2,1.9,180,-180)"),
            ('7', 4, "0,0 4,0 1.4,6"),
            ('8', 4, "(2,1.45,1.7,1.45,90,450)|(2,4.4,2,1.6,-90,270)"),
            ('9', 4, "(2,1.9,2,1.9,0,360)|4,1.9 4,4.1 (2,4.1,2,1.9,0,140)"),
            (' ', 2.2f, string.Empty),
            ('-', 3, "0,3.2 3,3.2"),
            ('+', 4, "0,3 4,3|2,1 2,5"),
            ('/', 3, "0,6 3,0"),
            ('.', 0, "0,6"),
            (',', 0.6f, "0.6,5.6 0,7"),
            (':', 0, "0,1.8|0,5.8"),
            ('!', 0, "0,0 0,4|0,6"),
            ('\'', 0, "0,0 0,1.8"),
        };
        // ToDictionary throws on a repeated character, and a throw here fails the type's
        // initialisation, so one bad row takes down the whole font.
        return table.ToDictionary(g => g.Ch, g => new StrokeGlyph(g.Advance, Parse(g.Strokes)));
    }

    private static Vector2[][] Parse(string text)
    {
        // Split would turn empty text into one stroke without points; the space needs only its
        // Advance.
        if (text.Length == 0)
        {
            return [];
        }

        return text.Split('|').Select(stroke =>
        {
            var points = new List<Vector2>();
            int i = 0;
            while (i < stroke.Length)
            {
                if (stroke[i] == ' ')
                {
                    i++;
                }
                else if (stroke[i] == '(')
                {
                    int end = stroke.IndexOf(')', i);
                    var v = Numbers(stroke[(i + 1)..end]);
                    // Arc points join the current stroke, so a straight line links the point
                    // before to the arc's start. A sweep from 0 to 180 adds 19 points.
                    points.AddRange(VectorCanvas.ArcPoints(new Vector2(v[0], v[1]), new Vector2(v[2], v[3]), v[4], v[5]));
                    i = end + 1;
                }
                else
                {
                    // A point ends only at a space or the stroke's end, so a bracket written
                    // straight after it would be read as part of its number and fail to parse.
                    int end = stroke.IndexOf(' ', i);
                    end = end < 0 ? stroke.Length : end;
                    var v = Numbers(stroke[i..end]);
                    points.Add(new Vector2(v[0], v[1]));
                    i = end;
                }
            }

            return points.ToArray();
        }).ToArray();
    }

    /// <summary>
    /// The invariant culture keeps '.' as the decimal mark whatever the system's locale.
    /// </summary>
    private static float[] Numbers(string s) => s.Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
}
