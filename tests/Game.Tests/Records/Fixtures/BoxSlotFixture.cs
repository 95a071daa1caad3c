/*
 * Gives the record tests a record that starts with an enum; VisitFields passes its fields by
 * reference in the order the text shows.
 */
using Game.Data.Records;

namespace Game.Tests.Records.Fixtures;

/// <summary>Shaped like a box slot: an enum first.</summary>
public class BoxSlotFixture : IRecordObject
{
    public BoxKind BoxType;
    public int ID;
    public string? CounDownTimeName;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(BoxType), ref BoxType);
        f.Field(nameof(ID), ref ID);
        f.Field(nameof(CounDownTimeName), ref CounDownTimeName);
    }
}
