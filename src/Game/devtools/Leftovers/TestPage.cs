using Engine.Runtime;
using Game.Data.Records;

namespace Game.DevTools.Leftovers;

/// <summary>A store test placed in no scene: on start it writes two demo records as one value.</summary>
public class TestPage : Behaviour
{
    /// <summary>List text of the demos.</summary>
    public static readonly RecordKey<string> Key = new("TestInfo", "TesConten", "");

    protected override void Start()
    {
        var demos = new List<MySelfDemo> { new("Demo One", 1), new("Demo Two", 2) };
        Key.WriteList(demos);
    }
}
