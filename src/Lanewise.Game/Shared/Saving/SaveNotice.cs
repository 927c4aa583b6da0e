using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Saving;

/// <summary>
/// The small strip at the bottom of the screen that tells the player, for as long as it holds, that
/// progress is not being kept ("Progress can't be saved: …"). Every scene carries one; the first to
/// start survives scene loads and later copies remove themselves. It never catches the pointer.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const int CanvasOrder = 33000;

    private SceneObject _strip = null!;
    private UiText _label = null!;

    /// <summary>The text shown now, or null while progress is saved normally.</summary>
    public string? Showing => _strip.ActiveSelf ? _label.Text : null;

    /// <summary>A notice object for a scene.</summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Canvas(ObjectName, CanvasOrder);
        var strip = UiBuild.Panel(root, "Strip", UiBuild.Bottom, new Vector2(0, -6), new Vector2(1240, 44), Color.Hex("#3a1114e6"), ImageShape.Rounded, 0.5f);
        strip.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.FillLabel(strip, "Text", "", 24, Color.Hex("#ffd7a8"), bold: true);
        strip.SetActive(false);
        root.AddComponent(new SaveNotice());
        return root;
    }

    protected override void OnCreated()
    {
        _strip = Object.Child(0)!;
        _label = _strip.Child(0)!.GetComponent<UiText>()!;
    }

    protected override void OnStarted()
    {
        if (Runtime.Survivors.Any(o => o != Object && o.Name == ObjectName && !o.IsDestroyed))
        {
            Runtime.DestroyNow(Object);
            return;
        }

        Runtime.KeepAcrossScenes(Object);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        string? text = Runtime.SaveProblems.NoticeText;
        if (text != null && _label.Text != text)
        {
            _label.Text = text;
        }

        if (_strip.ActiveSelf != (text != null))
        {
            _strip.SetActive(text != null);
        }
    }
}
