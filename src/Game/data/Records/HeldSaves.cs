namespace Game.Data.Records;

/// <summary>
/// A hold on one record's saves (see <see cref="RecordManager.HoldSaves"/>): what is saved to it meanwhile is read
/// back at once but reaches the disk, in one write, when the hold is disposed.
/// </summary>
public sealed class HeldSaves : IDisposable
{
    readonly string recordName;
    readonly string path;
    bool released;

    internal HeldSaves(string recordName, string path)
    {
        this.recordName = recordName;
        this.path = path;
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        RecordManager.Release(recordName, path);
    }
}
