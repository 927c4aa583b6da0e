using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>One judgement's row of the report list: where it lies in the list (reference units) and the parts selection changes.</summary>
public sealed record ReportRow(Judgement Judgement, SceneObject Root, UiImage Background, SceneObject Marker, float Top, float Height);
