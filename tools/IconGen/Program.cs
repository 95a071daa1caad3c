using Legions.Tools;

namespace IconGen;

/// <summary>
/// Writes the emblems of assets/Icons/emblems.txt as white-on-transparent PNGs under assets/Icons, with the lock of
/// what it wrote and the set's LICENSE. With --check it only reports what is stale against the list, offline.
/// usage: dotnet run --project tools/IconGen -- [--check] [--root DIR]
/// </summary>
public static class Program
{
    public const string ListFile = "emblems.txt";

    public static int Main(string[] args)
    {
        string icons = Path.Combine(RepoRoot.Find(args), "assets", "Icons");
        EmblemList list;
        try { list = EmblemList.Read(Path.Combine(icons, ListFile)); }
        catch (EmblemListException e)
        {
            Console.Error.WriteLine($"{ListFile} {e.Message}");
            return 2;
        }

        if (args.Contains("--check"))
        {
            var stale = EmblemCheck.Stale(list, icons);
            foreach (var problem in stale) Console.Error.WriteLine("stale: " + problem);
            Console.WriteLine($"{stale.Count} stale of {list.Lines.Count} emblems");
            return stale.Count > 0 ? 1 : 0;
        }

        var temp = Directory.CreateTempSubdirectory("legions-icongen").FullName;
        try
        {
            var set = IconSet.Load(IconPackage.Fetch(temp));
            EmblemWriter.Validate(list, set);
            Tools.EnsureRasteriser();
            int written = EmblemWriter.Write(list, set, icons, temp);
            File.WriteAllText(Path.Combine(icons, "LICENSE"), set.Credits.LicenseText(IconPackage.NameAndVersion));
            Console.WriteLine($"{written} emblems written from {IconPackage.NameAndVersion}");
            return 0;
        }
        catch (EmblemListException e)
        {
            Console.Error.WriteLine($"{ListFile} {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }
}
