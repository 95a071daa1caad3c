using Engine.Framework;
using Engine.Runtime;
using Game.Core.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;

namespace Game.Core.Startup;

/// <summary>
/// The records start-up writes, many of them several times over on a first start, are held while the game starts
/// and written once each afterwards, one a frame from the frame after the first scene past the loading page has
/// shown, so the disk's flushes neither delay the first picture nor come together in one frame.
/// </summary>
public sealed class StartupSaves
{
    static readonly string[] records =
    {
        AudioPlayManager.RecordName, UserData.RecordName, UserData.GuideRecordName, UserData.ArenaRecordName,
        SoldierDataManager.RecordName, HeroDataManager.RecordName, TaskDataManager.RecordName, CountDownTimerManager.RecordName,
    };

    readonly Queue<HeldSaves> held = new();
    int shownFrames;

    StartupSaves()
    {
        foreach (var name in records) held.Enqueue(RecordManager.HoldSaves(name));
    }

    public static StartupSaves Hold() => new();

    /// <summary>After each frame: once the game is past its loading page, one record's saves go to the disk.</summary>
    public void AfterFrame()
    {
        if (held.Count == 0) return;
        if (SceneManager.IsLoading || SceneManager.ActiveSceneOrNull?.Name is null or Content.Scenes.GameScenes.Launch) return;
        if (++shownFrames > 1) held.Dequeue().Dispose();
    }

    /// <summary>Writes whatever is still held (the game quits, or its first scene never came).</summary>
    public void ReleaseAll()
    {
        while (held.Count > 0) held.Dequeue().Dispose();
    }
}
