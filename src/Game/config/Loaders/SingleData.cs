namespace Game.Config.Loaders;

/// <summary>One row of a framework data table: column name → cell text.</summary>
public sealed class SingleData : Dictionary<string, string>
{
    public SingleData() : base(StringComparer.Ordinal) { }
}
