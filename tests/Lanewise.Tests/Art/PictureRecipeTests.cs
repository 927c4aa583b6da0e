/*
 * Checks the pictures the game draws in code, and the vector canvas and stroke font beneath them.
 * Registered pictures are fetched by name from a library and their RGBA bytes inspected for size
 * and coverage, while the lesson signs are compared with each other. The text tests draw on a
 * canvas directly and measure where the ink lands.
 */
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Tests.Art;

public class PictureRecipeTests
{
    public static TheoryData<string, int> Pictures()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in LessonSigns.Names)
        {
            data.Add(name, LessonSigns.Size);
        }

        foreach (var (name, size) in HudPictures.Sizes)
        {
            data.Add(name, size);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_registered_picture_draws_at_its_size_with_visible_pixels(string name, int size)
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);

        var picture = library.Get(name);

        Assert.NotNull(picture);
        Assert.Equal(name, picture.Name);
        Assert.Equal((size, size), (picture.Width, picture.Height));
        int opaque = 0;
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4. A 64 by
        // 64 picture needs more than 409 pixels with alpha above 200.
        for (int i = 3; i < picture.Rgba.Length; i += 4)
        {
            opaque += picture.Rgba[i] > 200 ? 1 : 0;
        }

        // A tenth of the square at least: an icon that drew only a speck is as broken as a blank one.
        Assert.True(opaque > size * size / 10, $"{name}: only {opaque} opaque pixels");
    }

    [Fact]
    public void Lesson_signs_are_all_different_pictures()
    {
        // Hashing the pixel bytes lets whole pictures be compared as strings: two equal signs
        // would leave fewer distinct hashes than lessons.
        var hashes = Enumerable.Range(0, LessonSigns.LessonCount)
            .Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(LessonSigns.Sign(i).Rgba)))
            .ToList();

        Assert.Equal(LessonSigns.LessonCount, hashes.Distinct().Count());
    }

    [Fact]
    public void The_stroke_font_covers_every_character_the_pictures_write()
    {
        var missing = LessonSigns.Texts.Concat(HudPictures.Texts).SelectMany(t => t).Distinct().Where(ch => !StrokeFont.Covers(ch)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void A_character_outside_the_font_is_an_error_not_a_blank()
    {
        var canvas = new VectorCanvas(64, 64);

        // The capital S can be drawn, as "STOP" shows below; the small letters cause the
        // exception.
        Assert.Throws<ArgumentException>(() => canvas.Text("Stop", new(0.5f, 0.5f), 0.3f, Color.White));
    }

    [Theory]
    [InlineData("STOP")]
    [InlineData("40")]
    [InlineData("NO")]
    [InlineData("AHEAD")]
    [InlineData("SCHOOL")]
    public void Text_is_centred_and_squeezed_into_its_width(string text)
    {
        var canvas = new VectorCanvas(256, 256);
        // The width limit is a share of the canvas, about 154 of 256 pixels. With the allowance
        // for stroke ends, the check below accepts up to 163.
        canvas.Text(text, new(0.5f, 0.5f), 0.2f, Color.White, maxWidth: 0.6f);
        var p = canvas.ToPicture(text);

        var xs = new List<int>();
        var ys = new List<int>();
        for (int y = 0; y < 256; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                if (p.Rgba[(y * 256 + x) * 4 + 3] > 128)
                {
                    xs.Add(x);
                    ys.Add(y);
                }
            }
        }

        // Ink stays within the squeeze width plus the stroke's round ends, and its box sits on the centre.
        Assert.InRange(xs.Max() - xs.Min(), 10, (int)(256 * (0.6f + 0.2f * 0.15f)) + 2);
        // The centre 0.5 lies at pixel 128, so the ink's box may be off by four pixels either way.
        Assert.InRange((xs.Max() + xs.Min()) / 2, 124, 132);
        Assert.InRange((ys.Max() + ys.Min()) / 2, 124, 132);
    }
}
