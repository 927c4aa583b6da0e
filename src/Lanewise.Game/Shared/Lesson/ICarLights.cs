namespace Lanewise.Game.Shared.Lesson;

/// <summary>The head-lights of a lesson car, as the cabin's light button switches them.</summary>
public interface ICarLights
{
    void FrontLightON_fun();
}
