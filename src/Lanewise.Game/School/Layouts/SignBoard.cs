using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Layouts;

/// <summary>On a roadside sign board: the sign picture (a LessonSigns name) the board's face shows.</summary>
public sealed class SignBoard : Component
{
    public string Picture { get; set; } = "";
}
