using System.Globalization;
using System.Text.RegularExpressions;
using Game.Config.Fields;
using Game.Data.Profile;
using Game.Data.Records;

namespace RandomTaps;

/// <summary>
/// What the player's files and balances must always be: every record file (and its backup) parses whole, none was
/// put aside as unreadable, no stored number is NaN or infinite, and no balance or counter of the profile is below zero.
/// </summary>
public static partial class RecordCheck
{
    [GeneratedRegex(@"(?<![A-Za-z])(NaN|-?Infinity|∞)(?![A-Za-z])")]
    private static partial Regex NotANumber();

    static readonly HashSet<string> signed = new(StringComparer.Ordinal) { "ComboResult" };

    public static IEnumerable<string> Files(string dataDir)
    {
        var folder = Path.Combine(dataDir, "Record");
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (!name.EndsWith(".json", StringComparison.Ordinal) && !name.EndsWith(".json.bak", StringComparison.Ordinal))
            {
                if (!name.EndsWith(".tmp", StringComparison.Ordinal)) yield return $"{name} was put aside or left over";
                continue;
            }
            RecordTable? table = null;
            string? fault = null;
            try
            {
                var problems = new List<string>();
                table = RecordFileFormat.Parse(File.ReadAllText(file), problems);
                if (problems.Count > 0) fault = $"{name}: {string.Join("; ", problems)}";
            }
            catch (Exception e) when (e is FormatException or IOException) { fault = $"{name} does not parse: {e.Message}"; }
            if (fault != null) { yield return fault; continue; }
            foreach (var (key, field) in table!)
                if (field.m_content is { } text && NotANumber().IsMatch(text))
                    yield return $"{name}, key {key}: stored {Shorten(text)}";
        }
    }

    /// <summary>Gold, diamonds and the profile's counters as the game reads them.</summary>
    public static IEnumerable<string> Balances()
    {
        var user = UserData.Instance;
        foreach (var (what, value) in new (string, double)[] { ("gold", user.GetGold()), ("diamonds", user.GetDiamond()) })
            if (double.IsNaN(value) || double.IsInfinity(value) || value < 0) yield return $"{what} is {value.ToString(CultureInfo.InvariantCulture)}";
        foreach (var record in new[] { UserData.RecordName, UserData.ArenaRecordName })
            foreach (var (key, field) in RecordManager.GetData(record))
            {
                if (field.m_type is not (FieldType.Int or FieldType.Float)) continue;
                if (!double.TryParse(field.m_content, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) continue;
                // -1 is the profile's "not yet" for its times and indices; a streak counts losses below zero
                if (double.IsNaN(v) || double.IsInfinity(v) || (v < -1 && !signed.Contains(key))) yield return $"{record}, key {key}: {field.m_content}";
            }
    }

    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
