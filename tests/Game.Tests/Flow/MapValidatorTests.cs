/*
 * Checks by measurement that each map layout can be fought through, and that its gate opens in the
 * expected time. A map is instantiated from its registered template inside a BattleSandbox. Its
 * state list is compared with its waves, points and obstacles, then the ground taken by waves,
 * army stops, gate and obstacles is gathered as flat boxes. These boxes must stay clear of one
 * another and lie on the map's ground.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Content.Scenes;
using Game.Tests.Battle;
using static Game.Content.Scenes.MapLayout;

namespace Game.Tests.Flow;

/// <summary>Every map can be fought from its first entry to its last: waves, stops, gate and obstacles fit.</summary>
public sealed class MapValidatorTests
{
    /// <summary>
    /// None and End are left out, as neither may stand as an entry in a map's list.
    /// </summary>
    static readonly SceneStateType[] Known = Enum.GetValues<SceneStateType>().Where(t => t is not (SceneStateType.None or SceneStateType.End)).ToArray();

    /// <summary>
    /// Maps each attack state to the index of its wave, which is also the index into
    /// TeamContentRoot_Two.
    /// </summary>
    static readonly Dictionary<SceneStateType, int> AttackWave = new()
    {
        [SceneStateType.AttackBoCi_One] = 0, [SceneStateType.AttackBoCi_Two] = 1, [SceneStateType.AttackBoCi_Three] = 2,
    };

    /// <summary>
    /// A rectangle seen from above: the Y of its vectors holds world Z.
    /// </summary>
    readonly record struct Box(string Name, Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: X from 0 to
        /// 2 beside X from 2 to 4 fails at 2 &lt; 2.
        /// </summary>
        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    [Theory]
    [InlineData(SceneType.HuangJiaBieYuan)]
    [InlineData(SceneType.LvYeXianZong)]
    [InlineData(SceneType.BingXueShiJie)]
    [InlineData(SceneType.MaiGuShenYuan)]
    [InlineData(SceneType.RongYanShanDong)]
    public void A_map_s_waves_states_points_gate_and_obstacles_fit_together(SceneType type)
    {
        using var s = new BattleSandbox();
        MapTemplates.Register();
        var map = Resources.Instantiate(SceneController.ScenePath(type))!.GetComponent<SceneContenter>()!;
        // above the sandbox's own field, so the casts below meet this map's ground first
        map.Transform.Position = new Vector3(0, 5, 0);
        var states = map.SceneStatesLists;

        // waves: distinct types, a root each
        Assert.Equal(map.boCiTypes.Length, map.boCiTypes.Distinct().Count());
        Assert.Equal(map.boCiTypes.Length, map.TeamContentRoot_Two.Length);
        Assert.All(states, st => Assert.Contains(st, Known));

        // each wave attacked once, in order; the last entry is the last wave's attack
        var attacks = states.Where(AttackWave.ContainsKey).Select(st => AttackWave[st]).ToArray();
        // A map with two waves must yield 0, 1. A missing, repeated or swapped attack changes the
        // sequence and fails.
        Assert.Equal(Enumerable.Range(0, map.boCiTypes.Length), attacks);
        Assert.Equal(AttackWave.First(p => p.Value == map.boCiTypes.Length - 1).Key, states[^1]);

        // each state has what it uses
        if (states.Contains(SceneStateType.MovToBoCi_Two)) Assert.True(map.FightMovePoint.Length > 0);
        if (states.Contains(SceneStateType.MoveToBoCi_Three)) Assert.True(map.FightMovePoint.Length > 1);
        if (states.Contains(SceneStateType.MoveToDoor)) Assert.NotNull(map.DoorPoint);
        if (states.Contains(SceneStateType.MoveZhangAi)) Assert.True(map.DoorAnim != null && map.DoorEvent != null);
        if (states.Contains(SceneStateType.AttackZhangAi))
        {
            Assert.NotEmpty(map.ZhangAiObjs);
            Assert.NotNull(map.AttackZhangAiCameraPoint);
        }
        else Assert.Empty(map.ZhangAiObjs);

        // where the army stands at each stop, in list order, and the wave it stops short of
        var boxes = new List<Box>();
        var wavesRoots = map.TeamContentRoot_Two;
        for (int i = 0; i < wavesRoots.Length; i++)
        {
            var (min, max) = WaveBox(wavesRoots[i].Position);
            boxes.Add(new Box("wave " + i, min, max));
            // Waves face towards negative Z and the army towards positive Z, which the distance
            // check below relies on.
            Assert.Equal(-1f, wavesRoots[i].Forward.Z, 3);
        }
        // The number beside each position is the wave index faced from there. The door stop has
        // -1: its army box is still checked, but no distance to a wave is.
        var stops = new List<(Vector3 At, int Wave)> { (map.TeamContentRoot_One.Position, 0) };
        if (map.FightMovePoint.Length > 0) stops.Add((map.FightMovePoint[0].Position, 1));
        if (map.DoorPoint != null) stops.Add((map.DoorPoint.Position, -1));
        if (map.FightMovePoint.Length > 1) stops.Add((map.FightMovePoint[1].Position, 2));
        Assert.Equal(1f, map.TeamContentRoot_One.Forward.Z, 3);
        // enemy units take their root's turn, so they face the army (a leap from the other way flies off)
        Assert.Equal(-1f, map.SoldierRoot_Two!.Forward.Z, 3);
        foreach (var (at, wave) in stops)
        {
            var (min, max) = ArmyBox(at);
            boxes.Add(new Box("army at " + at.Z, min, max));
            if (wave < 0) continue;
            // Measured along Z from the army's front line to the wave's root, not from the army's
            // own root: a front at 20 and a wave at 32 give 12, which is within 10 to 16.
            float gap = wavesRoots[wave].Position.Z - Front(at.Z);
            Assert.InRange(gap, 10f, 16f);
        }
        if (map.DoorAnim != null)
        {
            var gate = map.DoorAnim.Transform.Position;
            // One unit is added on each side of the opening, so army and wave boxes must also keep
            // clear of the gate's edges.
            float half = GateOpening / 2 + 1f;
            boxes.Add(new Box("gate", new Vector2(gate.X - half, gate.Z - GateDepth / 2), new Vector2(gate.X + half, gate.Z + GateDepth / 2)));
            // The opening is two units wider than the formation, which leaves one unit on either
            // side when the army passes through the middle.
            Assert.Equal(FormationWidth + 2f, GateOpening, 3);
            float leaves = Vector3.Distance(map.DoorAnim.LeftLeaf!.Position, map.DoorAnim.RightLeaf!.Position);
            Assert.Equal(GateOpening, leaves, 3);
        }
        foreach (var o in map.ZhangAiObjs)
        {
            var p = o.Transform.Position;
            boxes.Add(new Box("obstacle", new Vector2(p.X - ObstacleSize / 2, p.Z - ObstacleSize / 2), new Vector2(p.X + ObstacleSize / 2, p.Z + ObstacleSize / 2)));
        }
        // Each pair is compared once. Two obstacles may overlap each other; an obstacle and
        // anything else may not.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]) && !(boxes[i].Name == "obstacle" && boxes[j].Name == "obstacle"), $"{boxes[i].Name} overlaps {boxes[j].Name}");

        // everything stands on the ground, whose pick box is on the ground layer
        Assert.Equal(MapTemplates.GroundLayer, map.Ground.Layer);
        Assert.NotNull(map.Ground.GetComponent<BoxCollider>());
        // The rays fall from height 50 and see only the ground layer. The hit must be this map's
        // ground object, since the sandbox's field lies below it and would otherwise count for a
        // corner outside the map.
        foreach (var b in boxes)
            foreach (var corner in new[] { b.Min, b.Max })
                Assert.True(Physics.Raycast(new Ray(new Vector3(corner.X, 50, corner.Y), -Vector3.UnitY), out var hit, 200, 1 << MapTemplates.GroundLayer) && hit.collider!.GameObject == map.Ground,
                    $"{b.Name} is off the ground at {corner}");
    }

    [Fact]
    public void The_gate_opens_over_a_second_and_a_half_of_game_time_and_closes_at_once()
    {
        using var s = new BattleSandbox();
        MapTemplates.Register();
        var map = Resources.Instantiate(SceneController.ScenePath(SceneType.MaiGuShenYuan))!.GetComponent<SceneContenter>()!;
        s.Step(1);
        map.OpenDoor(true);
        // At scale 2 each frame is worth 2/60 of a second: 40 frames make 1.33 seconds, so the
        // gate is not yet open, and 10 more make 1.67, past the second and a half.
        Time.TimeScale = 2f;
        s.Step(40);
        Assert.False(map.DoorIsOpen);
        s.Step(10);
        Assert.True(map.DoorIsOpen);
        // The scale is static and would otherwise carry over into later tests.
        Time.TimeScale = 1f;
        map.ResetSceneContenter();
        // No frame is stepped after the reset, so the flag, the animator parameter and the leaf's
        // rotation must all go back within the call.
        Assert.False(map.DoorIsOpen);
        Assert.False(map.DoorAnim!.GetBool(DoorAnimator.OpenParameter));
        Assert.Equal(Quaternion.Identity, map.DoorAnim.LeftLeaf!.LocalRotation);
    }
}
