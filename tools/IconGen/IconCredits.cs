namespace IconGen;

/// <summary>Who made the icon set and under which licence, as its package states it.</summary>
public sealed record IconCredits(string SetName, string Author, string AuthorUrl, string Licence, string LicenceUrl)
{
    /// <summary>The text of the icons folder's LICENSE file.</summary>
    public string LicenseText(string package) =>
        $"""
        The emblems in this folder are icons of the {SetName} set, rasterised to PNG by tools/IconGen
        from the package {package}.

        Set: {SetName}
        Authors: {Author} ({AuthorUrl}); each icon's own artist is credited there
        Licence: {Licence} (Creative Commons Attribution 3.0 Unported)
          https://creativecommons.org/licenses/by/3.0/
          {LicenceUrl}

        Changes: each icon is drawn white on a transparent background at a fixed pixel size.

        """;
}
