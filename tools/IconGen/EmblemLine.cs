namespace IconGen;

/// <summary>One image's emblem: the set and index it is drawn for, the icon it is made of, the list line it came from.</summary>
public sealed record EmblemLine(string Set, string Index, string Icon, int Line)
{
    /// <summary>The file under the icons folder, with forward slashes.</summary>
    public string RelativeFile => Set + "/" + Index + ".png";
}
