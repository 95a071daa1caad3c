using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The claim state of one section of the chapter reward road.</summary>
public class SectionReward : IRecordObject
{
    public string? SignID;
    public bool IsDone;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(SignID), ref SignID);
        f.Field(nameof(IsDone), ref IsDone);
    }
}
