/*
 * Steps backwards through three page objects in a ring, starting on page one whatever index holds.
 */
using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The three-page host of the merge screens; its button steps back through the pages.</summary>
public sealed class Compound1 : Behaviour
{
    public GameObject one = null!, two = null!, three = null!;
    /// <summary>
    /// Starts one past the last page, so the first click gives 3, then 2, 1 and 3 again.
    /// </summary>
    public int index = 4;

    protected override void Start()
    {
        one.SetActive(true);
        two.SetActive(false);
        three.SetActive(false);
    }

    public void OnClick()
    {
        index = index <= 1 ? 3 : index - 1;
        if (index is >= 1 and <= 3)
        {
            one.SetActive(index == 1);
            two.SetActive(index == 2);
            three.SetActive(index == 3);
        }
        Logger.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
