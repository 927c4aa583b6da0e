/*
 * Holds the sound service's clips and decides which one a channel plays for a SoundType cue. Each
 * channel has its own switch, so one cue can give a clip on one channel and Unlisted on another:
 * turnLeft has a clip for the voice channel but not for effects. The switches read the fields at
 * the moment of the call, so a clip assigned later is picked up by the next lookup. A listed cue
 * whose field is unset gives null, which is a different answer from Unlisted.
 */
using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Audio;

/// <summary>The clips of every cue, one field per clip, and which clip each channel plays for a cue.</summary>
public sealed partial class SoundManager
{
    // Designer-set clips, named as the scenes bind them.
    public AudioClip? MainMenuMusic;
    /// <summary>
    /// The scene music made by GameplayMusic.Build takes its clip from the sound library under this
    /// same name, not from this field.
    /// </summary>
    public AudioClip? GamePlayMusic;
    public AudioClip? GameSplash;
    public AudioClip? LevelComplete;
    public AudioClip? LevelFailed;
    /// <summary>
    /// Reached through the seat-belt channel only; the effects switch has no arm for seatBeltSound.
    /// </summary>
    public AudioClip? seatBelt;
    public AudioClip? startEngine;
    /// <summary>
    /// Played for the carCrash cue; carHitSound has its own clip in carHit.
    /// </summary>
    public AudioClip? carcrash;
    public AudioClip? brakeRuleClip;
    public AudioClip? cameraFlash;
    public AudioClip? indicator;
    public AudioClip? checkPoint;
    public AudioClip? followRule;
    public AudioClip? getStar;
    public AudioClip? brakeSound;
    public AudioClip? gearShift;
    public AudioClip? click;
    /// <summary>
    /// Played for the driving cue on the indicator channel, so it shares that channel with the
    /// indicator clip.
    /// </summary>
    public AudioClip? drivingClip;
    /// <summary>
    /// Read directly by RainSound when the rain is switched on, not through a cue; while it is
    /// null, the rain stays silent. The rainClip cue plays the separate rainClip field.
    /// </summary>
    public AudioClip? rainPatter;
    public AudioClip? boostClip;
    public AudioClip? notifactionClip;
    /// <summary>
    /// Belongs to the racePressed cue on the seat-belt channel; raceStartSound plays raceStart on
    /// the effects channel.
    /// </summary>
    public AudioClip? raceClip;
    public AudioClip? waterCross;
    public AudioClip? raceStart;
    public AudioClip? crossRoadClip;
    public AudioClip? doubleLineClip;
    public AudioClip? givewayClip;
    public AudioClip? leftIndi;
    /// <summary>
    /// Differs from stopClip only in the case of one letter: the stopSign cue plays this field and
    /// the stopClip cue plays the other. Swapping them still compiles.
    /// </summary>
    public AudioClip? stopclip;
    /// <summary>
    /// Played for the trafficLight cue, while the trafficLightClip cue plays the field of that
    /// name.
    /// </summary>
    public AudioClip? trafficClip;
    /// <summary>
    /// Serves two cues, speedLimit and speedLimitClip, so replacing it changes both.
    /// </summary>
    public AudioClip? speedLimitClip;
    public AudioClip? introClip;
    public AudioClip? instructionClip;
    public AudioClip? zebraCrossInstr;
    public AudioClip? giveWayInstr;
    public AudioClip? stopSignInstr;
    public AudioClip? speedLimitInstr;
    public AudioClip? doubleLineInstr;
    public AudioClip? indicatorIns;
    public AudioClip? trafficLightClip;
    public AudioClip? leftIndicatorClip;
    public AudioClip? doubleSolidClip;
    public AudioClip? stopClip;
    public AudioClip? givewaySignClip;
    public AudioClip? headlightClip;
    public AudioClip? zebraCrossingClip;
    public AudioClip? u_TurnClip;
    public AudioClip? rainClip;
    public AudioClip? testClip_1;
    public AudioClip? slowerSpeedClip;
    public AudioClip? onewayClip;
    public AudioClip? overtakeClip;
    public AudioClip? noRightTurnClip;
    public AudioClip? roadConstructionClip;
    public AudioClip? speedbrakerClip;
    public AudioClip? roadmarkerClip;
    public AudioClip? keepMovingClip;
    public AudioClip? singleRoadClip;
    public AudioClip? finalTestClip;
    public AudioClip? pageOpenClip;
    public AudioClip? getRewardClip;
    public AudioClip? buyItemClip;
    public AudioClip? turnLeft;
    public AudioClip? turnRight;
    public AudioClip? takeU_Turn;
    public AudioClip? touchLine;
    public AudioClip? carDoorOpen;
    public AudioClip? carDoorClose;
    public AudioClip? carUnLockSound;
    public AudioClip? noUTurn;
    /// <summary>
    /// The four numbered clips, pickUpSound and tapOk are reached through the race channel alone.
    /// </summary>
    public AudioClip? clip1;
    public AudioClip? clip2;
    public AudioClip? clip3;
    public AudioClip? clip4;
    public AudioClip? pickUpSound;
    public AudioClip? tapOk;
    public AudioClip? horn1;
    public AudioClip? horn2;
    public AudioClip? horn3;
    public AudioClip? celebrationClip;
    public AudioClip? carParkClip;
    public AudioClip? ButtonPress;
    public AudioClip? carHit;
    public AudioClip? CountDown;
    public AudioClip? CurrencyItemPurchase;
    public AudioClip? VirtualItemPurchase;

    // Marks a cue that a channel has no clip for: the channel keeps (and replays) its last clip.
    private static readonly AudioClip Unlisted = new("unlisted", [], 1);

    /// <summary>
    /// A cue without an arm falls through to Unlisted with no error, so a new SoundType stays
    /// without a clip here until it is added. Cue and field names often differ (leftIndicator plays
    /// leftIndi, hornClip3 plays horn3), so match each arm by its field and not by likeness of
    /// name.
    /// </summary>
    private AudioClip? EffectsClipFor(SoundType cue) => cue switch
    {
        SoundType.GameSplash => GameSplash,
        SoundType.LevelComplete => LevelComplete,
        SoundType.LevelFailed => LevelFailed,
        SoundType.ButtonPressed => ButtonPress,
        SoundType.CountDown => CountDown,
        SoundType.VirtualItemPurchased => VirtualItemPurchase,
        SoundType.CurrencyItemPurchase => CurrencyItemPurchase,
        SoundType.carHitSound => carHit,
        SoundType.startEngine => startEngine,
        SoundType.carCrash => carcrash,
        SoundType.brakerule => brakeRuleClip,
        SoundType.cameraflash => cameraFlash,
        SoundType.checkpoint => checkPoint,
        SoundType.followRule => followRule,
        SoundType.getStar => getStar,
        SoundType.brakeSound => brakeSound,
        SoundType.gearSound => gearShift,
        SoundType.click => click,
        SoundType.boost => boostClip,
        SoundType.notifaction => notifactionClip,
        SoundType.waterSound => waterCross,
        SoundType.raceStartSound => raceStart,
        SoundType.crossRoad => crossRoadClip,
        SoundType.doubleLine => doubleLineClip,
        SoundType.giveWay => givewayClip,
        SoundType.leftIndicator => leftIndi,
        SoundType.stopSign => stopclip,
        SoundType.trafficLight => trafficClip,
        SoundType.speedLimit => speedLimitClip,
        SoundType.intro => introClip,
        SoundType.instruction => instructionClip,
        SoundType.zebraCrossingIns => zebraCrossInstr,
        SoundType.givewayIns => giveWayInstr,
        SoundType.stopSignIns => stopSignInstr,
        SoundType.speedLimitIns => speedLimitInstr,
        SoundType.doubleLineIns => doubleLineInstr,
        SoundType.indicatorIns => indicatorIns,
        SoundType.trafficLightClip => trafficLightClip,
        SoundType.leftIndicatorClip => leftIndicatorClip,
        SoundType.doubleSolidClip => doubleSolidClip,
        SoundType.speedLimitClip => speedLimitClip,
        SoundType.stopClip => stopClip,
        SoundType.givewaySignClip => givewaySignClip,
        SoundType.headlightClip => headlightClip,
        SoundType.zebraCrossingClip => zebraCrossingClip,
        SoundType.u_TurnClip => u_TurnClip,
        SoundType.rainClip => rainClip,
        SoundType.testClip_1 => testClip_1,
        SoundType.slowerSpeedClip => slowerSpeedClip,
        SoundType.onewayClip => onewayClip,
        SoundType.overtakeClip => overtakeClip,
        SoundType.noRightTurnClip => noRightTurnClip,
        SoundType.roadConstructionClip => roadConstructionClip,
        SoundType.speedbrakerClip => speedbrakerClip,
        SoundType.roadmarkerClip => roadmarkerClip,
        SoundType.keepMovingClip => keepMovingClip,
        SoundType.singleRoadClip => singleRoadClip,
        SoundType.finalTestClip => finalTestClip,
        SoundType.pageOpen => pageOpenClip,
        SoundType.getReward => getRewardClip,
        SoundType.buyItem => buyItemClip,
        SoundType.carOpen => carDoorOpen,
        SoundType.carClose => carDoorClose,
        SoundType.carUnLockSound => carUnLockSound,
        SoundType.noUTurn => noUTurn,
        SoundType.horn1Clip => horn1,
        SoundType.horn2Clip => horn2,
        SoundType.hornClip3 => horn3,
        SoundType.celebration => celebrationClip,
        SoundType.carPark => carParkClip,
        _ => Unlisted,
    };

    /// <summary>
    /// The boost and carPark cues are also listed for effects and read the same fields there, so
    /// the clip is the same whichever of the two channels is asked.
    /// </summary>
    private AudioClip? SeatBeltClipFor(SoundType cue) => cue switch
    {
        SoundType.seatBeltSound => seatBelt,
        SoundType.boost => boostClip,
        SoundType.racePressed => raceClip,
        SoundType.carPark => carParkClip,
        _ => Unlisted,
    };

    /// <summary>
    /// Shares getStar and notifaction with the effects switch; the turn, U-turn and touchLine cues
    /// are listed only here, so asking the effects channel for them gives Unlisted.
    /// </summary>
    private AudioClip? VoiceClipFor(SoundType cue) => cue switch
    {
        SoundType.getStar => getStar,
        SoundType.notifaction => notifactionClip,
        SoundType.turnLeft => turnLeft,
        SoundType.turnRight => turnRight,
        SoundType.takeU_Turn => takeU_Turn,
        SoundType.touchLine => touchLine,
        _ => Unlisted,
    };

    /// <summary>
    /// Both cues are listed for this channel alone. For example, indicator gives the indicator
    /// clip, while leftIndicator gives Unlisted here because it belongs to effects.
    /// </summary>
    private AudioClip? IndicatorClipFor(SoundType cue) => cue switch
    {
        SoundType.indicator => indicator,
        SoundType.driving => drivingClip,
        _ => Unlisted,
    };

    /// <summary>
    /// None of these cues appears in another channel's switch. The soundPickUp cue maps to
    /// pickUpSound, with the words of the name turned round.
    /// </summary>
    private AudioClip? RaceClipFor(SoundType cue) => cue switch
    {
        SoundType.clip1 => clip1,
        SoundType.clip2 => clip2,
        SoundType.clip3 => clip3,
        SoundType.clip4 => clip4,
        SoundType.soundPickUp => pickUpSound,
        SoundType.tapOk => tapOk,
        _ => Unlisted,
    };
}
