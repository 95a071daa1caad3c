/*
 * Shows one of four page objects, chosen by id, and steps through them in a ring in either
 * direction. Start shows the page for the initial id; after that OnClick and OnClickl change id
 * and Turn brings pages, effects and label into line with it.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Data.Soldiers;

namespace Game.Screens.Collection.Merge;

/// <summary>The four-page host of the merge screens, with the page's charge on its bottom button.</summary>
public sealed class Compound : Behaviour
{
    static readonly Scoped<Compound> current = new();

    public static Compound? instance { get => current.Value; private set => current.Value = value; }

    /// <summary>
    /// Indexed by id - 1, so page 3 shows "60"; id must stay within 1 to 4.
    /// </summary>
    static readonly string[] labels = { "20", "40", "60", "80" };

    public GameObject one = null!, two = null!, three = null!, four = null!;
    public GameObject?[] texiao = new GameObject?[4];
    public Transform buttom = null!;
    public int id = 1;
    public SoldierData[] SoldierDatas = Array.Empty<SoldierData>();
    public Transform? tim;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => ShowPage();

    public void OnClick()
    {
        id = id >= 4 ? 1 : id + 1;
        Turn();
    }

    public void OnClickl()
    {
        id = id <= 1 ? 4 : id - 1;
        Turn();
    }

    void Turn()
    {
        ShowPage();
        foreach (var effect in texiao) effect?.SetActive(false);
        // The label is the second child of buttom; with fewer children, or no Text there, it is
        // left unchanged.
        if (buttom.ChildCount > 1 && buttom.GetChild(1).GameObject.GetComponent<Text>() is { } text) text.Content = labels[id - 1];
        Logger.Info(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void ShowPage()
    {
        one.SetActive(id == 1);
        two.SetActive(id == 2);
        three.SetActive(id == 3);
        four.SetActive(id == 4);
    }
}
