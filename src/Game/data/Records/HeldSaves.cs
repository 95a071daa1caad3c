namespace Game.Data.Records;

/// <summary>
/// A hold on saves (see <see cref="RecordManager.HoldSaves"/> and <see cref="RecordManager.HoldClaim"/>): what is
/// saved meanwhile is read back at once but reaches the disk when the hold is disposed.
/// </summary>
public sealed class HeldSaves : IDisposable
{
    // null for a claim, which holds every record
    readonly string? recordName;
    readonly string? path;
    bool released;

    internal HeldSaves(string? recordName, string? path)
    {
        this.recordName = recordName;
        this.path = path;
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        if (recordName == null) RecordManager.ReleaseClaim();
        else RecordManager.Release(recordName, path!);
    }
}
