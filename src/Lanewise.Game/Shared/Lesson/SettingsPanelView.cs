using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The parts of a lesson's settings panel: the two volume sliders, the three steering buttons with their
/// chosen and plain pictures (arrows, wheel, tilt), and the three quality buttons (child 0 is each tick).
/// </summary>
public sealed record SettingsPanelView(
    UiSlider? MusicSlider,
    UiSlider? SoundSlider,
    (SceneObject? Button, string Chosen, string Plain)[] Steering,
    SceneObject?[] Quality);
