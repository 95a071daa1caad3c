using Game.Config.Fields;

namespace Game.Data.Records;

/// <summary>
/// One record: key to typed value, in the order keys were first set. Setting a key again keeps its place;
/// the order is the order of members in the file and means nothing else.
/// </summary>
public sealed class RecordTable : OrderedDictionary<string, SingleField>
{
}
