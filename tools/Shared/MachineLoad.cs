namespace Legions.Tools;

/// <summary>The machine's load averages, printed beside a figure so a reader can tell a quiet run from a busy one.</summary>
public static class MachineLoad
{
    public static string Now() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
