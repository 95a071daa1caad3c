/*
 * Holds a name and a number that a record visitor can walk.
 */
using Game.Data.Records;

namespace Game.DevTools.Leftovers;

/// <summary>The demo record <see cref="TestPage"/> stores.</summary>
public class MySelfDemo : IRecordObject
{
    public string DemoName = "";
    public int DemoID;

    public MySelfDemo() { }

    public MySelfDemo(string name, int id)
    {
        DemoName = name;
        DemoID = id;
    }

    /// <summary>
    /// Fields go by reference, so the visitor can replace them; renaming one changes its record
    /// name.
    /// </summary>
    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(DemoName), ref DemoName);
        f.Field(nameof(DemoID), ref DemoID);
    }
}
