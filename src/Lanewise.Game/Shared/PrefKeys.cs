using System.Globalization;

namespace Lanewise.Game.Shared;

/// <summary>
/// Every preference key the game uses, in one place. Keys are case-sensitive and used exactly as written
/// (misspellings included). An absent key reads 0, 0.0 or "".
/// </summary>
public static class PrefKeys
{
    // Progress and currency (integers).
    public const string totalCoins = "totalCoins";
    public const string cash = "cash";
    public const string levelID = "levelID";
    public const string drivingID = "drivingID";
    public const string parkingID = "parkingID";
    public const string reward = "reward";
    public const string RewardKey = "RewardKey";
    public const string uncarlocked1 = "uncarlocked1";
    public const string uncarlocked2 = "uncarlocked2";

    // Car choice and garage (integers; "CarSelect" is written once as a float by the first-run defaults).
    public const string CarSelect = "CarSelect";
    public const string CutScenecar = "CutScenecar";

    // Scene flow.
    public const string LoadScene = "LoadScene";
    public const string progresss_save = "progresss_save"; // float

    // Settings.
    public const string BGValue = "BGValue"; // float, music volume
    public const string MusicValue = "MusicValue"; // float, effects volume despite the name
    public const string Control = "Control"; // 0 arrows, 1 steering wheel, 2 tilt
    public const string Quality = "Quality"; // 0 low, 1 medium, 2 high; absent: the game picks (AUTO)
    public const string Gearbox = "Gearbox"; // 0 automatic, 1 manual
    public const string ColourVision = "ColourVision"; // 0 off, 1 red-green safe, 2 blue-yellow safe
    public const string HudScale = "HudScale"; // per cent, 80 … 150; absent is 100
    public const string Subtitles = "Subtitles"; // 1 on, 2 off; absent is on

    // Profile and privacy.
    public const string Avatar = "Avatar"; // presence tested
    public const string profile = "profile";
    public const string PRIVACY = "PRIVACY"; // text, presence tested
    public const string Accept = "Accept";
    public const string SetGDPRonce = "SetGDPRonce";
    public const string npa = "npa";

    /// <summary>The value that marks an owned colour or rim.</summary>
    public const int Owned = 5;

    /// <summary>"Color" + c + "_" + k: colour c of car k is owned when it holds 5.</summary>
    public static string Color(int colour, int car) => "Color" + Dec(colour) + "_" + Dec(car);

    /// <summary>"ColorNO_" + k: the colour number applied to car k.</summary>
    /// <summary>The step of the automatic quality (QualityLadder) a scene settled on, by build index.</summary>
    public static string AutoQualityStep(int scene) => "AutoQualityStep_" + Dec(scene);

    public static string ColorNO(int car) => "ColorNO_" + Dec(car);

    /// <summary>"Rims" + r + "_" + k: rim r of car k is owned when it holds 5.</summary>
    public static string Rims(int rim, int car) => "Rims" + Dec(rim) + "_" + Dec(car);

    /// <summary>"RimsNO_" + k: the rim number applied to car k.</summary>
    public static string RimsNO(int car) => "RimsNO_" + Dec(car);

    /// <summary>
    /// "BestStars_" + school + "_" + n, "BestPenalties_…", "BestCoins_…": the best finished run of lesson n
    /// (from 0) of a school ("lesson" for the driving school, "parking"), integers. Our own keys beside the design's.
    /// </summary>
    public static string BestStars(string school, int lesson) => "BestStars_" + school + "_" + Dec(lesson);

    public static string BestPenalties(string school, int lesson) => "BestPenalties_" + school + "_" + Dec(lesson);

    public static string BestCoins(string school, int lesson) => "BestCoins_" + school + "_" + Dec(lesson);

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
