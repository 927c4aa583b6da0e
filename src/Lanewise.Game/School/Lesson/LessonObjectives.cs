/*
 * Holds the lesson objectives as one fixed table and hands out a single record by lesson number. A
 * caller passes a levelID to the lookup, which checks it against the table's length and returns
 * the entry at that position, so the number is simply the zero-based place in the list. Nothing
 * here switches a light or shows a text: the records only carry data, and intersections are given
 * by name, so a misspelt one still compiles. The table is built once, when the class is
 * initialised, and every caller receives the same record objects.
 */
namespace Lanewise.Game.School.Lesson;

/// <summary>What each lesson asks of the player when it opens: its text, the roads kept green, the test banner.</summary>
public static class LessonObjectives
{
    /// <summary>One lesson's objective; <see cref="GreenRoads"/> are switched in this order.</summary>
    public sealed record Objective(string Text, (string Intersection, int Road)[] GreenRoads, string? TestBanner = null);

    /// <summary>
    /// Must stay above the table: static fields are initialised in the order they are written, so
    /// below it the two entries that use this array would capture null. Entries 6 (head-lights) and
    /// 11 (wipers) hold this same array rather than copies, so changing an element changes both
    /// lessons.
    /// </summary>
    private static readonly (string, int)[] NightRoads = [("Intersection_10", 2), ("Intersection_9", 1), ("Intersection_8", 2), ("Intersection_7", 3)];

    /// <summary>
    /// Position is the only link between an entry and its lesson, so inserting, removing or
    /// reordering one shifts the objective of each lesson after it. With 24 entries, For(9) gives
    /// the "Learner Test" record, while For(24) fails the check 24 &lt; 24 and gives null. An empty
    /// road list, as in entry 1, names no road to switch. Only entries 9, 16 and 23 set a banner;
    /// elsewhere TestBanner stays null. The list is read-only, but the road arrays inside it can
    /// still be written to, so treat them as constants.
    /// </summary>
    public static readonly IReadOnlyList<Objective> All =
    [
        new("FOLLOW TRAFFIC LIGHTS, Green Means Go,\nYellow Means Ready To Go.\nRed Means Stop", [("Intersection_0", 0)]),
        new("Use Indicator When Turning Left Or Right", []),
        new("Double Yellow Line Test, Do Not Cross Double Line.", [("Intersection_5", 3)]),
        new("STAY IN SPEED LIMIT. EXCEED THE SPEED LIMIT AND YOU WILL GET TRAFFIC FINE!", [("Intersection_4", 0), ("Intersection_2", 2), ("Intersection_1", 2)]),
        new("STOP SIGN TELLS THE DRIVER TO STOP. YOU MUST STOP ON THIS SIGN.", [("Intersection_1", 3), ("Intersection_6", 1), ("Intersection_9", 2)]),
        new("GIVE WAY MEANS TO SLOW DOWN AND GIVE WAY, IN ORDER To AVOID CRASH.", [("Intersection_4", 2), ("Intersection_5", 0)]),
        new("KEEP YOUR HEAD-LIGHTS IN NIGHT FOR MORE VISIBILITY", NightRoads),
        new("ZEBRA CROSSING SIGN IS NOTICE OF PEDESTRIAN ACTIVITY, YOU NEED TO SLOW DOWN!", [("Intersection_2", 0), ("Intersection_1", 0), ("Intersection_3", 1), ("Intersection_4", 2)]),
        new("This Sign Shows That You Can Take A U-Turn.", [("Intersection_7", 0), ("Intersection_6", 2), ("Intersection_2", 1), ("Intersection_5", 2)]),
        new("Now You Are Eligible For Learner Test. Follow All Traffic Rules We Learned So Far.", [("Intersection_4", 0), ("Intersection_1", 2)], "Learner Test"),
        new("Use Indicator When Turning Right", [("Intersection_4", 1), ("Intersection_7", 0), ("Intersection_6", 0), ("Intersection_5", 0)]),
        new("Wind Shield Wipers are essential for driving in rain.\n You should always use them during rain.", NightRoads),
        new("No Right Turn, Find another way to the destination.", [("Intersection_8", 0), ("Intersection_7", 3), ("Intersection_1", 0), ("Intersection_0", 0), ("Intersection_2", 0)]),
        new("Don't Take A U Turn. Keep Driving Till You Can Take One.", [("Intersection_1", 3), ("Intersection_6", 1), ("Intersection_10", 0), ("Intersection_4", 0), ("Intersection_11", 0), ("Intersection_9", 2)]),
        new("This shows that the two laned road will merge into a single road.", [("Intersection_8", 1), ("Intersection_9", 0), ("Intersection_10", 0), ("Intersection_5", 3)]),
        new("No Overtake Region shows that you can not go in front of any other traffic vehicle.", [("Intersection_5", 1), ("Intersection_10", 3), ("Intersection_9", 1), ("Intersection_8", 2)]),
        new("Now you are eligible for minor test. Tested traffic rules we learned so far.", [("Intersection_6", 2), ("Intersection_2", 0)], "Minor Test"),
        new("School zones have special rules, you need to go at much slower speed.\n Higher fines are applicable.", [("Intersection_4", 3), ("Intersection_11", 2), ("Intersection_10", 2)]),
        new("A Do Not Enter sign is usually installed at the beginning of one-way streets and ramps and it prohibits drivers from entering a one-way road where traffic is moving in the opposite direction", [("Intersection_0", 3), ("Intersection_2", 0), ("Intersection_5", 1), ("Intersection_1", 0)]),
        new("Road Construction sign indicates that there is \nconstruction being done on the road.\nYou should find an alternative path.", [("Intersection_5", 1), ("Intersection_6", 0), ("Intersection_1", 1), ("Intersection_2", 0)]),
        new("Speed brakers are used to force drivers to reduce speed.\nHigh speed on a speed braker can damage your car", [("Intersection_4", 2), ("Intersection_10", 2), ("Intersection_11", 2)]),
        new("Object Marker is used to show there are some objects that you will need to drive clear form.", [("Intersection_4", 1), ("Intersection_5", 0), ("Intersection_6", 0), ("Intersection_9", 2)]),
        new("No Stopping sign shows that you should not stop in the area.\nKeep moving.", [("Intersection_6", 1), ("Intersection_10", 0), ("Intersection_9", 2)]),
        new("The Final Test, Let's see how well you can drive now.", [("Intersection_6", 2), ("Intersection_8", 2), ("Intersection_10", 0)], "Final Test"),
    ];

    /// <summary>The objective of <paramref name="levelID"/>, or null outside 0 … 23.</summary>
    public static Objective? For(int levelID) => levelID >= 0 && levelID < All.Count ? All[levelID] : null;
}
