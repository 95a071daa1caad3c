namespace Game.Data.Records;

/// <summary>Visits the stored fields of an <see cref="IRecordObject"/>: writers read each value, readers assign it.</summary>
public abstract class RecordFieldVisitor
{
    /// <summary>One stored field. Supported values: texts, bools, whole numbers, floats, doubles, enums, arrays, lists, maps and record objects.</summary>
    public abstract void Field<T>(string name, ref T value);
}
