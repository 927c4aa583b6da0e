namespace Lanewise.Game.Garage;

/// <summary>What the save file holds, as <see cref="SaveLoadManager.Check"/> finds it.</summary>
public enum SaveFileVerdict
{
    /// <summary>A save record whose digest matches.</summary>
    Valid,

    /// <summary>No file: a first start.</summary>
    Missing,

    /// <summary>A save record whose digest does not match: edited by hand, or by another version of the game.</summary>
    Edited,

    /// <summary>Not a save record: not JSON, a value of the wrong shape, a link, a folder, too large.</summary>
    Damaged,

    /// <summary>A file this user may not read; it is left alone.</summary>
    Unreadable,
}
