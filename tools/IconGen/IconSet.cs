/*
 * Turns an unpacked icon package into a lookup from icon name to SVG markup, together with the
 * credits for the LICENSE file. Load reads both JSON files and builds the set; Contains then lets
 * EmblemWriter check names before Svg wraps a body, because Svg throws on a name that is not
 * there.
 */
using System.Text.Json;

namespace IconGen;

/// <summary>The icon set's package: SVG path bodies by icon name (aliases resolved) on one view box, and its credits.</summary>
public sealed class IconSet
{
    /// <summary>
    /// Raw SVG markup by icon name, pasted unchanged between the svg tags.
    /// </summary>
    readonly Dictionary<string, string> bodies;

    public IconSet(Dictionary<string, string> bodies, int width, int height, IconCredits credits)
    {
        this.bodies = bodies;
        Width = width;
        Height = height;
        Credits = credits;
    }

    /// <summary>
    /// The view box in the icons' own units, not pixels: a 16 by 16 box drawn at size 128 is scaled
    /// up eight times.
    /// </summary>
    public int Width { get; }
    public int Height { get; }
    public IconCredits Credits { get; }

    public bool Contains(string icon) => bodies.ContainsKey(icon);

    /// <summary>A square white-on-transparent SVG of the icon at the given pixel size.</summary>
    public string Svg(string icon, int size) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {Width} {Height}\" color=\"#ffffff\">" +
        bodies[icon] + "</svg>";

    /// <summary>Reads icons.json and info.json of an unpacked package folder.</summary>
    public static IconSet Load(string folder)
    {
        using var icons = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "icons.json")));
        var root = icons.RootElement;
        // A package that leaves out width or height gets 16 for it.
        int width = root.TryGetProperty("width", out var w) ? w.GetInt32() : 16;
        int height = root.TryGetProperty("height", out var h) ? h.GetInt32() : 16;
        var bodies = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var icon in root.GetProperty("icons").EnumerateObject())
            bodies[icon.Name] = icon.Value.GetProperty("body").GetString() ?? "";
        // Aliases come after the icons because each copies the body of a parent already in the
        // dictionary. One whose parent is not there at that moment is skipped, and Contains
        // answers false for it.
        if (root.TryGetProperty("aliases", out var aliases))
            foreach (var alias in aliases.EnumerateObject())
                if (alias.Value.TryGetProperty("parent", out var parent) && bodies.TryGetValue(parent.GetString() ?? "", out var body))
                    bodies[alias.Name] = body;

        using var info = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "info.json")));
        var i = info.RootElement;
        // The set name, author name and licence title must be present, or GetProperty throws; the
        // two URLs may be missing and become empty text.
        var credits = new IconCredits(
            i.GetProperty("name").GetString() ?? "",
            i.GetProperty("author").GetProperty("name").GetString() ?? "",
            i.GetProperty("author").TryGetProperty("url", out var au) ? au.GetString() ?? "" : "",
            i.GetProperty("license").GetProperty("title").GetString() ?? "",
            i.GetProperty("license").TryGetProperty("url", out var lu) ? lu.GetString() ?? "" : "");
        return new IconSet(bodies, width, height, credits);
    }
}
