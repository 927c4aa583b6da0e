using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The result panel of a failed lesson, as both schools show it: the panel up and the car gone, "LEVEL FAILED"
/// and the coin figures in red, the fail button instead of the next one, and the three stars showing the
/// fail star at once (they do not wait for the star sequence).
/// </summary>
public static class FailedResult
{
    public const string Title = "LEVEL FAILED";

    public static void Show(
        SceneObject? panel,
        SceneObject? car,
        UiText? header,
        Color red,
        IEnumerable<UiText?> redTexts,
        SceneObject? completeButton,
        SceneObject? failButton,
        IEnumerable<SceneObject?> stars,
        string failStar)
    {
        panel?.SetActive(true);
        car?.SetActive(false);
        if (header != null)
        {
            header.Text = Title;
            header.Color = red;
        }

        foreach (var text in redTexts)
        {
            if (text != null)
            {
                text.Color = red;
            }
        }

        completeButton?.SetActive(false);
        failButton?.SetActive(true);
        foreach (var star in stars)
        {
            if (star?.GetComponent<UiImage>() is { } img)
            {
                img.Picture = failStar;
            }

            star?.SetActive(true);
        }
    }
}
