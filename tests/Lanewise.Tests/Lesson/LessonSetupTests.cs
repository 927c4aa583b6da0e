/*
 * Starts a sample of lessons, the first and last among them, and checks that each loads its own
 * level with the engine off, then gets past the intro to the engine prompt.
 */
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class LessonSetupTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(23)]
    public void Every_lesson_sets_itself_up_and_reaches_the_engine_prompt(int levelID)
    {
        using var host = Lesson.Start(levelID);
        var dm = host.Dm();
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.ActiveScene.BuildIndex);
        // levelID counts from 0 but the title from 1, so lesson 23 reads LEVEL 24.
        Assert.Equal("LEVEL " + (levelID + 1), dm.levelNo!.Child(1)!.Text().Text);
        Assert.Same(dm.levels[levelID].GetComponent<LevelHolder>(), LevelHolder.Instance);
        Assert.True(dm.skipButton!.ActiveSelf, "the intro's skip is not up from the start");
        Assert.False(host.Car().EngineRunning);

        host.ToEnginePrompt();
        Assert.False(dm.objectivePanel!.ActiveSelf);
        Assert.False(dm.fadeScreen!.ActiveSelf);
    }
}
