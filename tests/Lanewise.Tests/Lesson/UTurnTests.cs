using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Referee;

namespace Lanewise.Tests.Lesson;

public sealed class UTurnTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(13)]
    public void The_U_turn_voice_zone_swaps_the_route_arrows_to_the_way_back(int levelID)
    {
        using var host = Lesson.Start(levelID);
        var dm = host.Dm();
        var layout = LevelHolder.Instance!;
        SceneObject? zone = null;
        layout.Object.Visit(o => zone ??= o.Tag == "VoiceUTurn" ? o : null);
        Assert.NotNull(zone);
        Assert.True(layout.beforeTurn!.ActiveSelf);
        Assert.False(layout.afterTurn!.ActiveSelf);

        var car = dm.playerCar!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        car.AddComponent(new ProbeDriver());
        car.Position = zone.Position + new System.Numerics.Vector3(0, 0.5f, 0);
        host.RunFrames(5);

        Assert.False(layout.beforeTurn.ActiveSelf);
        Assert.True(layout.afterTurn.ActiveSelf);
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        var voice = LessonSound.In(host.Runtime)!;
        Assert.Same(voice.takeU_Turn, voice.voiceAudioSource!.Clip);
    }
}
