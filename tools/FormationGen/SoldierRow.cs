namespace FormationGen;

/// <summary>What the generator needs of a soldier type: its job and squad maximum.</summary>
public readonly record struct SoldierRow(int Id, int Job, int TeamMax)
{
    /// <summary>The rows of the soldier table file (two header lines, comma cells).</summary>
    public static List<SoldierRow> Read(string csvFile)
    {
        var lines = File.ReadAllLines(csvFile);
        var header = lines[0].Split(',');
        int id = Array.IndexOf(header, "Id"), job = Array.IndexOf(header, "Job"), max = Array.IndexOf(header, "TeamMax");
        var rows = new List<SoldierRow>();
        foreach (var line in lines.Skip(2))
        {
            if (line.Length == 0) continue;
            var cells = line.Split(',');
            rows.Add(new SoldierRow(int.Parse(cells[id]), int.Parse(cells[job]), int.Parse(cells[max])));
        }
        return rows;
    }
}
