namespace TableGen;

/// <summary>One column of a design table: its name (also the member name of the column enumeration) and kind.</summary>
public sealed record Column(string Name, Cell Kind)
{
    public static Column Int(string name) => new(name, Cell.Int);
    public static Column Long(string name) => new(name, Cell.Long);
    public static Column Float(string name) => new(name, Cell.Float);
    public static Column Text(string name) => new(name, Cell.Text);
    public static Column Key(string name) => new(name, Cell.Key);
    public static Column Free(string name) => new(name, Cell.Free);
}
