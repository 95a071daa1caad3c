using Engine.Runtime;

namespace Game.Screens.Hub.Arena;

/// <summary>The stars of a tier: the first n shown.</summary>
public sealed class ArenaStarsContent : Behaviour
{
    public GameObject[] Stars = Array.Empty<GameObject>();

    public void SetNum(int n)
    {
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(i < n);
    }
}
