using Engine.Runtime;
using Game.Core.Layout;

namespace Game.Battle;

/// <summary>A formation slot marker: its number in the grid and what kind of squad it takes.</summary>
public partial class TeamBottom : Behaviour
{
    public int _IndexID;
    public ContentTeamType BottomType;

    public int Index => _IndexID;

    public void SetIndex(int index) => _IndexID = index;
}
