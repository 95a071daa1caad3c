using Engine.Runtime;
using Game.Data.Records;

namespace Game.Shell;

/// <summary>
/// Tells the player with a toast, once each time saving starts to fail, that progress is not being saved and which
/// folder cannot be written. A failure before the toast can show (during start-up) waits for it.
/// </summary>
public static class SaveProblemNotice
{
    public const string Format = "进度无法保存：无法写入文件夹 {0}";

    static readonly Scoped<string> pending = new();

    /// <summary>The text waiting to be shown; null when there is none.</summary>
    public static string? Pending => pending.Value;

    /// <summary>Listens to the record store; call once per engine start, after the start itself.</summary>
    public static void Install() => RecordManager.SavesBlocked += (folder, _) => pending.Value = string.Format(Format, folder);

    /// <summary>Shows the waiting toast once the toast window can open.</summary>
    public static void Update()
    {
        if (pending.Value is not { } text || GameEntry.Instance is not { } entry) return;
        entry.ShowTips(text);
        pending.Value = null;
    }
}
