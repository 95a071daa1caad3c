using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The chapter reward road: map text from sign id to its claim.</summary>
public static class SectionStore
{
    public static readonly RecordKey<string> Sections = new(UserData.RecordName, "SectionData", "");
}
