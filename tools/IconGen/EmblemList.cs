using System.Text.RegularExpressions;

namespace IconGen;

/// <summary>
/// The list of emblems, one line per image ("set index icon"), and the size lines ("size set pixels") of sets that are
/// drawn larger than the default. "#" starts a comment. A malformed line or a second line for the same image is refused
/// with its line number.
/// </summary>
public sealed partial class EmblemList
{
    public const int DefaultSize = 128;

    readonly Dictionary<string, int> sizes = new(StringComparer.Ordinal);

    EmblemList(List<EmblemLine> lines) => Lines = lines;

    public IReadOnlyList<EmblemLine> Lines { get; }

    /// <summary>The pixel size of a set's emblems.</summary>
    public int SizeOf(string set) => sizes.TryGetValue(set, out var size) ? size : DefaultSize;

    public static EmblemList Read(string file) => Parse(File.ReadAllText(file));

    public static EmblemList Parse(string text)
    {
        var lines = new List<EmblemLine>();
        var seen = new Dictionary<(string, string), int>();
        var list = new EmblemList(lines);
        var rows = text.Split('\n');
        for (int n = 0; n < rows.Length; n++)
        {
            int line = n + 1;
            var content = rows[n];
            int hash = content.IndexOf('#');
            if (hash >= 0) content = content[..hash];
            var fields = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) continue;
            if (fields[0] == "size")
            {
                if (fields.Length != 3 || !Name().IsMatch(fields[1]) || !int.TryParse(fields[2], out var px) || px < 16 || px > 1024)
                    throw new EmblemListException(line, "expected \"size <set> <pixels 16-1024>\"");
                list.sizes[fields[1]] = px;
                continue;
            }
            if (fields.Length != 3) throw new EmblemListException(line, $"expected \"<set> <index> <icon>\", found {fields.Length} fields");
            var (set, index, icon) = (fields[0], fields[1], fields[2]);
            if (!Name().IsMatch(set)) throw new EmblemListException(line, $"bad set name \"{set}\"");
            if (!Name().IsMatch(index)) throw new EmblemListException(line, $"bad index \"{index}\"");
            if (!IconName().IsMatch(icon)) throw new EmblemListException(line, $"bad icon name \"{icon}\"");
            if (seen.TryGetValue((set, index), out var first))
                throw new EmblemListException(line, $"{set} {index} is listed again (first on line {first})");
            seen[(set, index)] = line;
            lines.Add(new EmblemLine(set, index, icon, line));
        }
        return list;
    }

    // set names and indexes become folder and file names: letters and digits only
    [GeneratedRegex("^[A-Za-z0-9]+$")]
    private static partial Regex Name();

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex IconName();
}
