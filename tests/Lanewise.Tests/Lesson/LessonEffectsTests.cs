/*
 * Switches on effect objects in a built lesson and checks that they really produce something.
 * Emitters must go from no live particles to more than 20 within three frames; the hint hand must
 * have a loadable picture and move.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Cars;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>The lesson's effect objects are real effects: switched on, they put particles or a picture on screen.</summary>
public class LessonEffectsTests
{
    [Fact]
    public void Fireworks_confetti_sparks_and_the_hint_hand_show_when_switched_on()
    {
        using var host = Lesson.Start(levelID: 1);
        var dm = host.Dm();
        var effects = new[]
        {
            dm.playerCar!.GetComponent<PlayerHolder>()!.fireworks!,
            dm.hitParticle!,
            host.Runtime.AllObjects().First(o => o.Name == "Celebration"),
        };
        foreach (var effect in effects)
        {
            // Starting from zero shows that the particles counted later come from the activation
            // below.
            Assert.Equal(0, effect.GetComponent<ParticleEmitter>()!.LiveCount);
            ActivateWithParents(effect);
        }

        host.RunFrames(3);
        foreach (var effect in effects)
        {
            Assert.True(effect.GetComponent<ParticleEmitter>()!.LiveCount > 20, $"{effect.Name} shows too little");
        }

        var hand = host.Runtime.AllObjects().First(o => o.Name.EndsWith("_Hint", StringComparison.Ordinal));
        var picture = hand.GetComponent<MeshRenderer>()!.Material.PictureName;
        Assert.NotNull(host.Runtime.Pictures.Get(picture));
        ActivateWithParents(hand);
        float y0 = hand.Position.Y;
        // The hand is animated, so its height must differ after 0.3 s; a still picture would fail
        // here.
        host.Advance(0.3f);
        Assert.NotEqual(y0, hand.Position.Y);
    }

    private static void ActivateWithParents(SceneObject obj)
    {
        // An object is active in the scene only when its parents are too, so the walk goes up to
        // the root.
        for (var o = obj; o != null; o = o.Parent)
        {
            o.SetActive(true);
        }
    }
}
