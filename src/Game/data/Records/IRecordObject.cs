namespace Game.Data.Records;

/// <summary>
/// A record class stored in object, list or map text. It lists its public fields, in their stored order, to the
/// visitor; reflection order is not guaranteed, so the list is written out by hand:
/// <code>
/// public void VisitFields(RecordFieldVisitor f)
/// {
///     f.Field(nameof(ID), ref ID);
///     f.Field(nameof(SID), ref SID);
/// }
/// </code>
/// Reading starts from the parameterless constructor, so a field missing in the text keeps its constructor value.
/// </summary>
public interface IRecordObject
{
    void VisitFields(RecordFieldVisitor visitor);
}
