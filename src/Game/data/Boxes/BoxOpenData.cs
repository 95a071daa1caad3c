namespace Game.Data.Boxes;

/// <summary>One entry of an opened box: the gold (card -1) or one card (gold 0).</summary>
public class BoxOpenData
{
    public const int GoldCard = -1;

    public int GoldNum;
    public int CardID;

    public BoxOpenData(int gold, int id)
    {
        GoldNum = gold;
        CardID = id;
    }
}
