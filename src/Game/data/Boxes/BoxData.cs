using System.Globalization;
using Game.Config;
using Game.Data.Records;

namespace Game.Data.Boxes;

/// <summary>One box slot of the main page; its unlock countdown is named after the box type.</summary>
public class BoxData : IRecordObject
{
    public const string CountDownPrefix = "NN_FightBox_";

    public BoxShopType BoxType;
    public int ID;
    public string? CounDownTimeName;

    public BoxData() { }

    public BoxData(BoxShopType type)
    {
        BoxType = type;
        ID = (int)type;
        CounDownTimeName = CountDownPrefix + ((int)type).ToString(CultureInfo.InvariantCulture);
    }

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(BoxType), ref BoxType);
        f.Field(nameof(ID), ref ID);
        f.Field(nameof(CounDownTimeName), ref CounDownTimeName);
    }
}
