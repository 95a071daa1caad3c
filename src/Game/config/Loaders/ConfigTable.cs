namespace Game.Config.Loaders;

/// <summary>A table of rows by key in the framework's form.</summary>
public sealed class ConfigTable : Dictionary<string, SingleData>
{
    public ConfigTable() : base(StringComparer.Ordinal) { }
}
