namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The parking lesson's controller as the lesson pieces shared with the driving school see it: the gear
/// lever's release, the result chain's parking branch and the hit warning's end. The parking controller
/// registers itself in its runtime's services.
/// </summary>
public interface IParkingLesson
{
    /// <summary>The gear lever was released: forward or reverse.</summary>
    void Gear();

    /// <summary>The congratulation panel's animation has played: stars and the result panel.</summary>
    void Complete_Parking();

    /// <summary>The hit warning's animation has played.</summary>
    void HideWarning();
}
