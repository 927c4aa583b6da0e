namespace Lanewise.Engine.Storage;

/// <summary>
/// Looks at the data folder's lock about once a second of real time, so that a folder moved away shows the notice
/// (and one put back, or put in its place, is taken again) even while nothing is being saved.
/// </summary>
internal sealed class DataFolderWatch(DataFolderLock folderLock)
{
    /// <summary>Seconds of real time between two looks.</summary>
    public const double Period = 1;

    private double _next;

    /// <summary>Looks if a look is due (always at exit, when a folder still moved away is made again); tells how the folder came back, if it did.</summary>
    public DataFolderLock.FolderReturn Look(double now, bool atExit)
    {
        if (atExit)
        {
            folderLock.ConfirmAtExit();
        }
        else if (now >= _next)
        {
            _next = now + Period;
            folderLock.Confirm();
        }

        return folderLock.TakeReturn();
    }
}
