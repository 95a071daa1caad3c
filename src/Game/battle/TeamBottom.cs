using Engine.Runtime;

namespace Game.Battle;

/// <summary>A formation slot marker: its number in the grid, what kind of squad it takes and its highlight.</summary>
public partial class TeamBottom : Behaviour
{
    public int _IndexID;
    public ContentTeamType BottomType;
    public GameObject? SelectedRoot;
    public GameObject? ImageRoot;
    public Sprite[] Sprites = Array.Empty<Sprite>();

    public int Index => _IndexID;
    public int IndexID => _IndexID;

    public void SetIndex(int index) => _IndexID = index;

    public void SetSelected(bool selected) => SelectedRoot?.SetActive(selected);

    /// <summary>Highlight off; the slot stays visible.</summary>
    public void Hide() => SetSelected(false);

    public void ReflashBottom() => SetSelected(false);

    public void Show(bool show) => GameObject.SetActive(show);
}
