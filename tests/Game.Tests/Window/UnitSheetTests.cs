/*
 * Has UnitSheets write a portrait of each unit to a scratch folder, loads them back as outlines
 * and colours, and looks for units that are too hard to tell apart. Only units in one group are
 * compared: soldiers of the same race and job, or heroes of the same job. Group builds those lists
 * of file names, Load turns a file into a Portrait, and Overlap compares two of them. All pairs
 * that are too alike are gathered first, so one failure message names them together.
 */
using ArtSheet;
using Game.Config;
using Game.Data.Stats;
using Raylib_cs;
using Game.Tests.Host;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class UnitSheetTests
{
    /// <summary>A portrait's outline (every pixel not the background) and its colours.</summary>
    sealed class Portrait
    {
        /// <summary>
        /// Both arrays are row by row, pixel (x, y) at y * Side + x, so one index means the same
        /// spot in two portraits.
        /// </summary>
        public readonly bool[] Mask = new bool[UnitSheets.Side * UnitSheets.Side];
        public readonly (float R, float G, float B)[] Pixels = new (float, float, float)[UnitSheets.Side * UnitSheets.Side];
    }

    [WindowFact]
    public void Every_type_has_a_model_of_its_own_two_of_one_race_and_job_never_share_an_outline_without_differing_in_paint()
    {
        var dir = Directory.CreateTempSubdirectory("legions-unitsheets-test").FullName;
        try
        {
            // the sheets' engine runs in a scope of its own and ends it; the checks read the tables in another
            Assert.Equal(0, UnitSheets.Write(dir));
            using var scope = new HostBuilder().BeginScope();
            var entries = UnitSheets.Entries();
            // The 65 are 55 soldiers followed by 10 heroes. The loops below rely on that order:
            // soldier t is entry t - 1 and hero h is entry 54 + h, so hero 1 is entry 55 and hero
            // 10 the last, 64.
            Assert.Equal(65, entries.Count);
            var portraits = entries.ToDictionary(e => e.File, e => Load(Path.Combine(dir, e.File)));
            Assert.All(portraits, p => Assert.True(p.Value.Mask.Count(m => m) > 1500, $"{p.Key} shows almost nothing"));

            // soldiers by race and job; heroes, who have no race, by job
            var groups = new Dictionary<string, List<string>>();
            for (int t = 1; t <= 55; t++)
            {
                var type = (SoldierType)t;
                Group(groups, $"{SoldierProManager.Instance.GetRace(type)}/{SoldierProManager.Instance.GetJob(type)}", entries[t - 1].File);
            }
            for (int h = 1; h <= 10; h++) Group(groups, $"hero/{HeroProManager.Instance.GetJob((HeroType)h)}", entries[54 + h].File);

            var alike = new List<string>();
            foreach (var files in groups.Values)
            for (int i = 0; i < files.Count; i++)
            for (int j = i + 1; j < files.Count; j++)
            {
                var (a, b) = (portraits[files[i]], portraits[files[j]]);
                double iou = Overlap(a, b, out double repainted);
                // A pair fails only when both hold. With 1000 pixels in either outline, 920 in
                // both and 200 of those repainted, the outlines are 92% alike and 22% repainted,
                // so it is reported; 300 repainted would be 33% and pass.
                if (iou > 0.9 && repainted < 0.25) alike.Add($"{files[i]} and {files[j]}: outlines {iou:P0} alike, {repainted:P0} repainted");
            }
            Assert.True(alike.Count == 0, string.Join("; ", alike));
        }
        finally { Directory.Delete(dir, true); }
    }

    static void Group(Dictionary<string, List<string>> groups, string key, string file)
    {
        if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<string>();
        list.Add(file);
    }

    static Portrait Load(string file)
    {
        var p = new Portrait();
        var image = Raylib.LoadImage(file);
        try
        {
            var back = UnitSheets.Backdrop;
            for (int y = 0; y < UnitSheets.Side; y++)
            for (int x = 0; x < UnitSheets.Side; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                var px = (c.R / 255f, c.G / 255f, c.B / 255f);
                int i = y * UnitSheets.Side + x;
                p.Pixels[i] = px;
                // The three channel differences are summed on a 0 to 1 scale, so 0.04 is about 10
                // byte steps in total and slight rounding stays background.
                p.Mask[i] = MathF.Abs(px.Item1 - back.R) + MathF.Abs(px.Item2 - back.G) + MathF.Abs(px.Item3 - back.B) > 0.04f;
            }
        }
        finally { Raylib.UnloadImage(image); }
        return p;
    }

    /// <summary>Intersection over union of two outlines, and the share of their common pixels painted clearly otherwise.</summary>
    static double Overlap(Portrait a, Portrait b, out double repainted)
    {
        int both = 0, either = 0, differ = 0;
        for (int i = 0; i < a.Mask.Length; i++)
        {
            if (a.Mask[i] || b.Mask[i]) either++;
            // Colour is compared only where both portraits have the model; elsewhere the outline
            // measure already counts the difference.
            if (!a.Mask[i] || !b.Mask[i]) continue;
            both++;
            var (p, q) = (a.Pixels[i], b.Pixels[i]);
            if (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B) > 0.3f) differ++;
        }
        // The guards avoid dividing by zero: with no common pixel the paint counts as wholly
        // different, and two empty outlines count as equal.
        repainted = both == 0 ? 1 : differ / (double)both;
        return either == 0 ? 1 : both / (double)either;
    }
}
