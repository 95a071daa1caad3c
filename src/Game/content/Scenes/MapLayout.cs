using System.Numerics;

namespace Game.Content.Scenes;

/// <summary>
/// Where things stand on every map, along +z from the player's field at the origin: the first wave, the
/// obstacles, the first march stop and the second wave, the gate stop and the gate, the last stop and the
/// third wave. The sizes are those of the formations that stand there, so the map check can prove that
/// nothing overlaps.
/// </summary>
public static class MapLayout
{
    public const float SlotMargin = 2.1f;
    /// <summary>How far a squad reaches around its slot.</summary>
    public const float SquadHalfWidth = 1.8f, SquadHalfDepth = 1.2f;
    /// <summary>A formation of five columns and five rows of slots, front to back and side to side.</summary>
    public const float FormationDepth = 4 * SlotMargin + 2 * SquadHalfDepth;
    public const float FormationWidth = 4 * SlotMargin + 2 * SquadHalfWidth;
    /// <summary>A wave's grid: seven rows of slots behind its root plus a squad's depth, seven columns wide.</summary>
    public const float WaveDepth = 7 * SlotMargin + 2 * SquadHalfDepth;
    public const float WaveHalfWidth = 3 * SlotMargin + SquadHalfWidth;
    /// <summary>How far short of its wave an army's front stops.</summary>
    public const float FrontToWave = 12f;
    public const float GateOpening = FormationWidth + 2f;
    public const float GateDepth = 1f;
    public const float ObstacleSize = 1.6f;

    public const float StartRoot = 0f;
    public static float Front(float root) => root + SquadHalfDepth;
    public static float WaveRoot(float armyRoot) => Front(armyRoot) + FrontToWave;

    public static readonly float WaveOne = WaveRoot(StartRoot);
    public static readonly float ObstacleRow = WaveOne + WaveDepth + 3f;
    public static readonly float StopOne = ObstacleRow + ObstacleSize + 1.5f + FormationDepth - SquadHalfDepth;
    public static readonly float WaveTwo = WaveRoot(StopOne);
    public static readonly float DoorStop = WaveTwo + WaveDepth + 1.5f + FormationDepth - SquadHalfDepth;
    public static readonly float Gate = Front(DoorStop) + 2f;
    public static readonly float StopThree = Gate + GateDepth + 1.5f + FormationDepth - SquadHalfDepth;
    public static readonly float WaveThree = WaveRoot(StopThree);

    /// <summary>The box a formation at rest covers, on the ground: x and z ranges.</summary>
    public static (Vector2 Min, Vector2 Max) ArmyBox(Vector3 root) =>
        (new Vector2(root.X - FormationWidth / 2, Front(root.Z) - FormationDepth), new Vector2(root.X + FormationWidth / 2, Front(root.Z)));

    public static (Vector2 Min, Vector2 Max) WaveBox(Vector3 root) =>
        (new Vector2(root.X - WaveHalfWidth, root.Z - SquadHalfDepth), new Vector2(root.X + WaveHalfWidth, root.Z - SquadHalfDepth + WaveDepth));
}
