using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

/// <summary>Data on a rule zone: the notice text and sign it shows, its hint, and a speed-limit zone's new limit.</summary>
public sealed class messageHolder : Component
{
    public SceneObject? redLight;
    public SceneObject? redLight2;
    public SceneObject? yellowLight;
    public SceneObject? yellowLight2;
    public SceneObject? greenLight;
    public SceneObject? greenLight2;
    public SceneObject? handAnm;
    public string messageDisplay = "";
    public string signImage = "";
    public string signatureImage = "";
    public string emoSign = "";
    public float speedLimit;
    public int rewardScore;
}
