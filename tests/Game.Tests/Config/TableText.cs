namespace Game.Tests.Config;

/// <summary>The characters the shipped tables use: what the UI font must be able to draw.</summary>
public static class TableText
{
    /// <summary>Every character of every cell of every table (header lines included), as code points.</summary>
    public static SortedSet<int> AllCharacters()
    {
        var set = new SortedSet<int>();
        foreach (var name in TableFile.Names)
        {
            var text = TableFile.Read(name).Text;
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                int cp = char.ConvertToUtf32(text, i);
                if (cp != '\n' && cp != ',') set.Add(cp);
            }
        }
        return set;
    }
}
